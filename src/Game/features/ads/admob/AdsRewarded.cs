/*
 * Supplies the rewarded format, its log name and a slot for the loaded advertisement; the base
 * classes do the rest.
 */
using Services;

namespace Orbelin.Client.AdMob;

public sealed class AdsRewarded(string adUnitId) : RewardingAdObject(adUnitId)
{
    private IFullScreenAd? rewardedAd;

    protected override string Kind => "Rewarded";

    protected override AdFormat Format => AdFormat.Rewarded;

    protected override IFullScreenAd? Advertisement
    {
        get => rewardedAd;
        set => rewardedAd = value;
    }
}
