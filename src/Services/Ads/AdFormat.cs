/*
 * Tells the network's Load which kind of full-screen advertisement to fetch.
 */
namespace Services;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}
