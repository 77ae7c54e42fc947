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

        var battles = (uint)(seconds / LeaveRewardChargeTime);
        RewardInfo[] wages =
        [
            new(ContentType.Gold, ItemConstants.GoldId, GetRewardGoldAmount(battles), GoldOrder),
            new(ContentType.Ticket, ItemConstants.SkipTicketId, GetRewardSkipTicketAmount(battles), TicketOrder),
        ];
        RewardInfo[] rewards = [.. wages.Where(wage => wage.Num > 0), .. RollDrops(battles).Select(ToReward)];

        rewards.ForEach(reward => UserContentsManager.Instance.Add(reward.ContentType, reward.ContentId, reward.Num));
        return
        [
            .. rewards
                .OrderBy(reward => reward.SortOrder)
                .ThenByDescending(reward => reward.ContentType.GetRarity(reward.ContentId))
                .ThenByDescending(reward => reward.ContentType.GetSortOrder(reward.ContentId)),
        ];
    }

    public uint GetRewardGoldAmount(uint battleCount) => Boost(
        LeaveRewardGoldAmount * battleCount,
        Effect(FacilityType.LeaveReward_GoldAmountUp)
        + GuildStaffModel.Instance.GetAbilityValue(GuildStaffConstants.StaffAbilityType.LeaveRewardBaseGoldUp));

    public uint GetRewardSkipTicketAmount(uint battleCount) => Boost(
        (uint)MathF.Ceiling(LeaveRewardSkipTicketAmount * battleCount),
        Effect(FacilityType.LeaveReward_SkipTicketAmountUp));

    public uint GetRewardMaterialAmount(uint amount) =>
        Boost(amount, Effect(FacilityType.LeaveReward_MaterialAmountUp));

    public uint AppyRewardAmountRandomRange(uint amount) =>
        (uint)MathF.Ceiling(RandomUtility.RandomInRange(LeaveRewardLowerRange, LeaveRewardUpperRange) * amount);

    /// <summary>Defeats a random floor of a random quest for each battle, without a fight.</summary>
    private static DropInfo[] RollDrops(uint battles)
    {
        var challenges = GetChallenges();
        var drops = BattleDropManager.Instance;
        drops.Clear();

        for (var i = 0; i < battles && challenges.WeightSample(candidate => candidate.weight) is { } challenge; i++)
        {
            var reached = UserQuestModel.Instance.GetMaxReachFloor(challenge.questId)!.Value;
            var floor = (uint)RandomUtility.RandomInRange(1, (int)reached);
            BattleUnitBuilder.BuildEnemyUnit(challenge.questId, floor, 1f, null).ForEach(drops.SetDrop);
        }

        DropInfo[] totals = [.. drops.DropInfos];
        drops.Clear();
        return totals;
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

    private sealed class ChallengeInfo(uint questId, uint dungeonId, int weight)
    {
        public readonly uint questId = questId;
        public readonly uint dungeonId = dungeonId;
        public readonly int weight = weight;
    }
}
