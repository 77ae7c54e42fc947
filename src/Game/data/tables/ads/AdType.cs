namespace Orbelin.Client.Master;

/// <summary>The kind of advertisement that an offer plays.</summary>
public enum AdType
{
    None = 0,
    RewardedAd = 1,
    InterstitialAd = 2,
    RewardedInterstitialAd = 3,
}
