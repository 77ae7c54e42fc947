/*
 * Turns a stretch of idle seconds into gold, skip tickets and battle drops, adds them to the
 * player's contents and returns the list sorted for display. GrantOfReward divides the time into
 * whole battles, and the amount methods scale each base by bonuses and a random factor. Drops pass
 * through the shared BattleDropManager: RollDrops fills it, GrantOfReward reads it and then
 * empties it, so that order has to stay. ApplyReward is the caller that caps the seconds and
 * resets the charge once something was granted.
 */
using Constants;
using Extensions;
using Orbelin.Battle;
using Orbelin.Client.Calc;
using Orbelin.Client.Master;
using static Constants.FacilityConstants;
using static Constants.RewardConstants;

namespace Orbelin.Client.Model;

public sealed partial class IdleRewardModel
{
    /// <summary>
    /// Lower values are listed first. Drops share one value, so rarity and the content's own order
    /// decide only among them.
    /// </summary>
    private const uint GoldOrder = 0;
    private const uint TicketOrder = 1;
    private const uint DropOrder = 10;

    /// <summary>Grants what that much time yields and lists it for display. Null when it makes no battle.</summary>
    public RewardInfo[]? GrantOfReward(decimal seconds)
    {
        if (seconds < LeaveRewardChargeTime)
        {
            return null;
        }

        var challenges = GetChallenges();
        // The cast cuts the fraction: 2.9 charge times make 2 battles. The test above guarantees
        // at least 1.
        var battles = (uint)(seconds / LeaveRewardChargeTime);
        var drops = BattleDropManager.Instance;
        // The manager is shared, so drops left in it by other code would be granted here as well.
        drops.Clear();

        List<RewardInfo> rewards = [];
        // A zero amount is left out instead of being listed as an empty reward.
        if (GetRewardGoldAmount(battles) is > 0 and var gold)
        {
            rewards.Add(new(ContentType.Gold, ItemConstants.GoldId, gold, GoldOrder));
        }

        if (GetRewardSkipTicketAmount(battles) is > 0 and var tickets)
        {
            rewards.Add(new(ContentType.Ticket, ItemConstants.SkipTicketId, tickets, TicketOrder));
        }

        RollDrops(challenges, battles);
        // AddRange runs the lazy Select at once, so the drops are read before the Clear and each
        // random amount is rolled only once.
        rewards.AddRange(drops.DropInfos.Select(ToReward));
        drops.Clear();

        RewardInfo[] sorted =
        [
            .. rewards
                .OrderBy(reward => reward.SortOrder)
                .ThenByDescending(reward => reward.ContentType.GetRarity(reward.ContentId))
                .ThenByDescending(reward => reward.ContentType.GetSortOrder(reward.ContentId)),
        ];
        // Grants the same records that the sorted list holds, so the amounts shown are the amounts
        // received.
        rewards.ForEach(reward => UserContentsManager.Instance.Add(reward.ContentType, reward.ContentId, reward.Num));
        return sorted;
    }

    /// <summary>
    /// Both bonuses are summed before they are applied: 10 and 5 reach Boost as 15, not as two
    /// steps.
    /// </summary>
    public uint GetRewardGoldAmount(uint battleCount) => Boost(
        LeaveRewardGoldAmount * battleCount,
        Effect(FacilityType.LeaveReward_GoldAmountUp)
        + GuildStaffModel.Instance.GetAbilityValue(GuildStaffConstants.StaffAbilityType.LeaveRewardBaseGoldUp));

    /// <summary>
    /// Rounded up before the bonus, so a rate below 1 still yields a ticket: at 0.25 a battle, 5
    /// battles give 1.25, hence 2.
    /// </summary>
    public uint GetRewardSkipTicketAmount(uint battleCount) => Boost(
        (uint)MathF.Ceiling(LeaveRewardSkipTicketAmount * battleCount),
        Effect(FacilityType.LeaveReward_SkipTicketAmountUp));

    public uint GetRewardMaterialAmount(uint amount) =>
        Boost(amount, Effect(FacilityType.LeaveReward_MaterialAmountUp));

    /// <summary>
    /// Rolls anew on each call and rounds up: a factor of 0.5 on 5 gives 2.5, hence 3. Zero stays
    /// zero.
    /// </summary>
    public uint AppyRewardAmountRandomRange(uint amount) =>
        (uint)MathF.Ceiling(RandomUtility.RandomInRange(LeaveRewardLowerRange, LeaveRewardUpperRange) * amount);

    /// <summary>Defeats a random floor of a random quest for each battle, without a fight.</summary>
    private static void RollDrops(ChallengeInfo[] challenges, uint battles)
    {
        var drops = BattleDropManager.Instance;
        // Picks do not use up a quest, so one can come up repeatedly. A null sample ends the loop
        // early.
        for (var i = 0; i < battles && challenges.WeightSample(candidate => candidate.weight) is { } challenge; i++)
        {
            // Cannot be null here, because GetChallenges keeps only quests with a reached floor.
            var reached = UserQuestModel.Instance.GetMaxReachFloor(challenge.questId)!.Value;
            var floor = (uint)RandomUtility.RandomInRange(1, (int)reached);
            BattleUnitBuilder.BuildEnemyUnit(challenge.questId, floor, 1f, null).ForEach(drops.SetDrop);
        }
    }

    /// <summary>The ordinary quests that have been played, are open now and have a last floor.</summary>
    private static ChallengeInfo[] GetChallenges() =>
    [
        .. from quest in QuestMaster.GetAllRecords()
           where quest.QuestTab == QuestConstants.QuestTab.Normal
           let reached = UserQuestModel.Instance.GetMaxReachFloor(quest.QuestId)
           where reached != null && UserQuestModel.Instance.IsPossibleToChallenge(quest.QuestId)
           let dungeon = DungeonMaster.GetRecordByDungeonId(quest.DungeonId).OrThrow()
           where dungeon.FloorNum != null
           let weight = (int)MathF.Ceiling((float)dungeon.DifficultyLevel / dungeon.FloorNum.GetValueOrDefault())
           select new ChallengeInfo(quest.QuestId, quest.DungeonId, weight),
    ];

    // Equipment and blueprints are granted singly, so a bonus would only list copies that never arrive.
    private RewardInfo ToReward(DropInfo drop)
    {
        var isSingle = drop.ContentType.IsEquipment() || drop.ContentType == ContentType.Blueprint;
        return new(drop.ContentType, drop.ContentId, isSingle ? 1 : GetRewardMaterialAmount(drop.Num), DropOrder);
    }

    private static float Effect(FacilityType facility) => UserFacilityModel.Instance.GetFacilityStatusValue(facility);

    private uint Boost(uint amount, float percent) =>
        AppyRewardAmountRandomRange(CalcUtility.AddPercentage(amount, percent));

    public sealed record RewardInfo(ContentType ContentType, uint ContentId, uint Num, uint SortOrder);

    /// <summary>
    /// The weight is the difficulty level divided by the floor count, rounded up: level 50 over 20
    /// floors gives 2.5, hence 3.
    /// </summary>
    private sealed class ChallengeInfo(uint questId, uint dungeonId, int weight)
    {
        public readonly uint questId = questId;
        public readonly uint dungeonId = dungeonId;
        public readonly int weight = weight;
    }
}
