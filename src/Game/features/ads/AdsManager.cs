using Extensions;
using Modules.InputControl;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Client.AdMob;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>
/// Plays an offer's advertisement with the sounds faded out and input blocked and, when it was seen, has the offer
/// counted and its reward granted. Nothing else in the game drives the advertisement network.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private const float SoundFadeSeconds = 0.85f;

    private readonly Dictionary<SoundElement, float> mutedVolumes = [];
    private Subject<uint>? onEarnedReward;

    private AdsManager()
    {
    }

    /// <summary>Sends the offer's id once its reward has been granted.</summary>
    public Observable<uint> OnEarnedRewardAsObservable() => onEarnedReward ??= new();

    public async Task RequestAdSense(uint adsId)
    {
        if (AdSenseMaster.GetRecordByAdSenseId(adsId) is not { } offer)
        {
            return;
        }

        var adUnitId = offer.AndroidAdUnitId ?? "";
        bool isShown;
        using (new LoadingScope())
        {
            isShown = await (offer.AdType switch
            {
                AdType.RewardedAd => DisplayRewardedAd(adUnitId),
                AdType.InterstitialAd => DisplayInterstitialAd(adUnitId),
                AdType.RewardedInterstitialAd => DisplayRewardedInterstitialAd(adUnitId),
                _ => Task.FromResult(false),
            });
        }

        if (!isShown)
        {
            await OpenAdsDisplayFailedDialog();
            return;
        }

        UserAdSenseModel.Instance.ReceiveAdSenseReward(adsId);
        onEarnedReward?.OnNext(adsId);
    }

    public async Task<bool> OpenAdsDisplayConfirmDialog(uint adsId)
    {
        if (AdSenseMaster.GetRecordByAdSenseId(adsId) is not { } offer)
        {
            return false;
        }

        return await CommonDialog.Ask(
            TextData.Get(TextData.Home.AdsDisplayConfirmDialog_Title),
            TextData.Format(TextData.Home.AdsDisplayConfirmDialog_Message, TextData.Get(offer.Name)),
            accept: TextData.Get(TextData.Home.AdsDisplayConfirmDialog_Button),
            reject: TextData.Get(TextData.Common.Close));
    }

    public Task OpenAdsDisplayFailedDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Home.AdsDisplayFailedDialog_Title),
        TextData.Get(TextData.Home.AdsDisplayFailedDialog_Message));

    public Task<bool> DisplayRewardedAd(string adUnitId) =>
        DisplayRewarding(AdMobManager.Instance.RequestRewardedAd(adUnitId));

    /// <summary>An interstitial tells of no reward: being shown is enough.</summary>
    public Task<bool> DisplayInterstitialAd(string adUnitId) =>
        Display(AdMobManager.Instance.RequestInterstitialAd(adUnitId), () => true);

    public Task<bool> DisplayRewardedInterstitialAd(string adUnitId) =>
        DisplayRewarding(AdMobManager.Instance.RequestAdsRewardedInterstitialAd(adUnitId));

    /// <summary>Fades out every sound that plays now, and remembers the volume of each.</summary>
    public Task MuteAllSounds()
    {
        var playing = SoundManagement.Instance.GetAllSounds(playing: true);
        foreach (var element in playing)
        {
            mutedVolumes.TryAdd(element, element.Volume);
        }

        return Task.WhenAll(playing.Select(element =>
            SoundManagement.Instance.FadeOut(element, SoundFadeSeconds, 0, fadeEndStop: false)));
    }

    /// <summary>Fades what was muted back to the volume that it had before.</summary>
    public Task ResumeAllSounds()
    {
        var muted = mutedVolumes.ToArray();
        mutedVolumes.Clear();
        var sounds = SoundManagement.Instance;
        return Task.WhenAll(muted.Select(each => sounds.FadeIn(each.Key, SoundFadeSeconds, each.Value)));
    }

    private Task<bool> DisplayRewarding(RewardingAdObject adObject)
    {
        // Only the notice that the advertisement was watched to its end earns the reward.
        var isEarned = false;
        adObject.OnAdEarnedRewardAsObservable().Subscribe(_ => isEarned = true);
        return Display(adObject, () => isEarned);
    }

    private async Task<bool> Display(AdObject adObject, Func<bool> isEarned)
    {
        var isFailed = false;
        using var failure = adObject.OnAdFullScreenContentFailedAsObservable().Subscribe(_ => isFailed = true);
        try
        {
            using (new LoadingScope())
            {
                await Task.WhenAll(adObject.Load(), MuteAllSounds());
            }

            using var blockInput = new BlockInput();
            var isDisplayed = await adObject.Display();
            await ResumeAllSounds();
            return isDisplayed && !isFailed && isEarned();
        }
        finally
        {
            // However the request ended, nothing stays muted and the advertisement is let go.
            await ResumeAllSounds();
            await adObject.Hide();
        }
    }
}
