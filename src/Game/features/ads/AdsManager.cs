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

        var adUnitId = (OperatingSystem.IsIOS() ? offer.IOSAdUnitId : offer.AndroidAdUnitId)!;
        AdOutcome outcome;
        using (new LoadingScope(blockInput: true))
        {
            outcome = await (offer.AdType switch
            {
                AdType.RewardedAd => Play(AdMobManager.Instance.RequestRewardedAd(adUnitId)),
                AdType.InterstitialAd => Play(AdMobManager.Instance.RequestInterstitialAd(adUnitId)),
                AdType.RewardedInterstitialAd =>
                    Play(AdMobManager.Instance.RequestAdsRewardedInterstitialAd(adUnitId)),
                _ => Task.FromResult(AdOutcome.NotShown),
            });
        }

        // A player who left the advertisement early chose to: it pays nothing, and there is nothing to apologise for.
        if (outcome == AdOutcome.NotShown)
        {
            await OpenAdsDisplayFailedDialog();
        }

        if (outcome != AdOutcome.Earned)
        {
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
        TextData.Get(TextData.Home.AdsDisplayFailedDialog_Message),
        isGlobal: false);

    /// <returns>Whether the advertisement was watched to its end.</returns>
    public async Task<bool> DisplayRewardedAd(string adUnitId) =>
        await Play(AdMobManager.Instance.RequestRewardedAd(adUnitId)) == AdOutcome.Earned;

    /// <summary>An interstitial tells of no reward: being shown is enough.</summary>
    public async Task<bool> DisplayInterstitialAd(string adUnitId) =>
        await Play(AdMobManager.Instance.RequestInterstitialAd(adUnitId)) == AdOutcome.Earned;

    /// <returns>Whether the advertisement was watched to its end.</returns>
    public async Task<bool> DisplayRewardedInterstitialAd(string adUnitId) =>
        await Play(AdMobManager.Instance.RequestAdsRewardedInterstitialAd(adUnitId)) == AdOutcome.Earned;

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

    private Task<AdOutcome> Play(RewardingAdObject adObject)
    {
        // Only the notice that the advertisement was watched to its end earns the reward.
        var isEarned = false;
        adObject.OnAdEarnedRewardAsObservable().Subscribe(_ => isEarned = true);
        return Play(adObject, () => isEarned);
    }

    private Task<AdOutcome> Play(AdsInterstitial adObject) => Play(adObject, () => true);

    private async Task<AdOutcome> Play(AdObject adObject, Func<bool> isEarned)
    {
        var isFailed = false;
        using var failure = adObject.OnAdFullScreenContentFailedAsObservable().Subscribe(_ => isFailed = true);
        try
        {
            using (new LoadingScope(blockInput: true))
            {
                await Task.WhenAll(adObject.Load(), MuteAllSounds());
            }

            using var blockInput = new BlockInput();
            var isDisplayed = await adObject.Display();
            await ResumeAllSounds();
            return !isDisplayed || isFailed ? AdOutcome.NotShown
                : isEarned() ? AdOutcome.Earned
                : AdOutcome.LeftEarly;
        }
        finally
        {
            // However the request ended, nothing stays muted and the advertisement is let go.
            await ResumeAllSounds();
            await adObject.Hide();
        }
    }
}
