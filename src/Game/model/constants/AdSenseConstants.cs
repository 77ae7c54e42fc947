/*
 * Lists what a rewarded advertisement can be watched for, with explicit numbers, so reordering the
 * names leaves their values alone.
 */
namespace Constants;

/// <summary>Rewarded advertisements.</summary>
public static class AdSenseConstants
{
    public const int AdsDropAmountBonus = 2;

    public enum AdSenseCategory
    {
        None = 0,
        SpecialAdsBonus = 1,
        RecoveryActionPoint = 2,
        ReceiveIdleRewardSupplies = 3,
        ActionPointChargeBoost = 4,
        ExpBoost = 5,
        AquireDropAmountBonus = 6,
        ChallengeQuestRespawn = 7,
    }
}
