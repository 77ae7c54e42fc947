using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>Plays an offer's advertisement and tells who listens when its reward was granted.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private Subject<uint>? onEarnedReward;

    private AdsManager()
    {
    }

    /// <summary>The ids of offers whose advertisement paid out, after their reward was granted.</summary>
    public Observable<uint> OnEarnedRewardAsObservable() => onEarnedReward ??= new Subject<uint>();

    /// <summary>
    /// Plays the offer's advertisement. Without a way to show one, the player is told that none could be played, and
    /// nothing is counted or granted.
    /// </summary>
    public async Task RequestAdSense(uint adsId)
    {
        if (AdSenseMaster.GetRecordByAdSenseId(adsId) is null)
        {
            return;
        }

        await OpenAdsDisplayFailedDialog();
    }

    public static Task OpenAdsDisplayFailedDialog() => PopupManager.Show(CommonDialog.Create(
        CommonDialog.Type.Close,
        TextData.Get(TextData.Home.AdsDisplayFailedDialog_Title),
        TextData.Get(TextData.Home.AdsDisplayFailedDialog_Message))!);
}
