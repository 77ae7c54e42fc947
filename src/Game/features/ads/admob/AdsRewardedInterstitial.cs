/*
 * Supplies the rewarded interstitial format, its log name and a slot for the loaded advertisement,
 * while loading, showing and rewarding are inherited.
 */
using Services;

namespace Orbelin.Client.AdMob;

public sealed class AdsRewardedInterstitial(string adUnitId) : RewardingAdObject(adUnitId)
{
    private IFullScreenAd? rewardedInterstitialAd;

    protected override string Kind => "RewardedInterstitial";

    protected override AdFormat Format => AdFormat.RewardedInterstitial;

    protected override IFullScreenAd? Advertisement
    {
        get => rewardedInterstitialAd;
        set => rewardedInterstitialAd = value;
    }
}
