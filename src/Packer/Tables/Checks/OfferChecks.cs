/*
 * Checks the advertisement offers and the rewards tied to them. Run first applies the rules shared
 * by all offers, then those of single categories, and last requires reward rows for the offers
 * that give rewards, and for no others.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.AdSenseConstants.AdSenseCategory;

namespace Packer.Tables.Checks;

/// <summary>The advertisement offers.</summary>
internal sealed class OfferChecks(TableSet tables)
{
    /// <summary>
    /// These categories must each have an offer, whereas the others may be missing from the table.
    /// </summary>
    private static readonly AdSenseConstants.AdSenseCategory[] SoughtByScreens =
        [RecoveryActionPoint, AquireDropAmountBonus, ChallengeQuestRespawn];

    public void Run()
    {
        var offers = tables.Of<AdSenseMaster.Record>()
            .Covers(row => row.Category, SoughtByScreens, "the category")
            .AtLeast(row => row.DailyLimit, 1)
            .Filled(row => row.AndroidAdUnitId);
        // DailyLimit may be null, and the minimum of 1 above applies only when it is filled.
        offers
            .Where(row => row.Category == AquireDropAmountBonus)
            .Require(row => row.DailyLimit, row => row.DailyLimit == null, "The reward window knows of no limit.");
        // These categories run for a time, so Time must be filled as well as at least 1.
        offers
            .Where(row => row.Category is ReceiveIdleRewardSupplies or ActionPointChargeBoost or ExpBoost)
            .Filled(row => row.Time)
            .AtLeast(row => row.Time, 1);

        var rewarding = offers
            .Where(row => row.Category is SpecialAdsBonus or RecoveryActionPoint)
            .Ids(row => row.Id, "offer with rewards");
        tables.Of<AdsRewardMaster.Record>()
            .Covers(row => row.AdsId, rewarding.All, "offer")
            .RefersTo(row => row.AdsId, rewarding);
    }
}
