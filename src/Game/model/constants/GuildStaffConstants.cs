/*
 * Holds the kinds of ability, talk, unlock condition and face of the guild staff, with two tables
 * that lead from a face to its file name and from an unlock condition to its text. The second
 * stores text keys, not texts, so a caller still has to look up the wording.
 */
using Modules.TextData;

namespace Constants;

public static class GuildStaffConstants
{
    /// <summary>
    /// None has no row, so indexing with it throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<FaceType, string> FaceFileNameTable =
        new Dictionary<FaceType, string>
        {
            [FaceType.Default] = "default",
        };

    /// <summary>
    /// Each unlock type except None has a row. A new one needs its own, or indexing with it throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<UnlockType, TextData.Citadel> UnlockTypeTextTable =
        new Dictionary<UnlockType, TextData.Citadel>
        {
            [UnlockType.ChallengeQuest] = TextData.Citadel.GuildStaffUnlock_ChallengeQuest,
            [UnlockType.ReceiveLeaveReward] = TextData.Citadel.GuildStaffUnlock_ReceiveLeaveReward,
            [UnlockType.BuyMaterial] = TextData.Citadel.GuildStaffUnlock_BuyMaterial,
            [UnlockType.SellMaterial] = TextData.Citadel.GuildStaffUnlock_SellMaterial,
            [UnlockType.CreateEquipment] = TextData.Citadel.GuildStaffUnlock_CreateEquipment,
            [UnlockType.UpgradeEquipment] = TextData.Citadel.GuildStaffUnlock_UpgradeEquipment,
            [UnlockType.BuyShopContents] = TextData.Citadel.GuildStaffUnlock_BuyShopContents,
        };

    /// <summary>
    /// Some of these effects also exist in FacilityConstants.FacilityType under other numbers, so
    /// never cast between the two: raising the upgrade success rate is 7 here and 2 there.
    /// </summary>
    public enum StaffAbilityType
    {
        None = 0,
        MaxActionPointUp = 1,
        LeaveRewardBaseGoldUp = 2,
        TradeMaterialBuyPriceDown = 3,
        TradeMaterialSellPriceUp = 4,
        CraftCreateGoldCostDown = 5,
        CraftUpgradeGoldCostDown = 6,
        CraftUpgradeSuccessRateUp = 7,
        CraftUpgradeGreatSuccessRateUp = 8,
        ShopGoldPriceDown = 9,
    }

    public enum TalkCategory
    {
        None = 0,
        Quest = 1,
        Citadel = 2,
        Shop = 3,
        Mission = 4,
        LoginBonus = 5,
        LeaveReward = 6,
        AdSense = 7,
        RankingReward = 8,
        AdsBonusLeaveReward = 9,
        ExploreAquireReward = 10,
    }

    public enum UnlockType
    {
        None = 0,
        ChallengeQuest = 1,
        ReceiveLeaveReward = 2,
        BuyMaterial = 3,
        SellMaterial = 4,
        CreateEquipment = 5,
        UpgradeEquipment = 6,
        BuyShopContents = 7,
    }

    public enum FaceType
    {
        None = 0,
        Default = 1,
    }
}
