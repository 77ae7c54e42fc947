/*
 * Adds a problem for each quest, condition, challenge or ranking reward row that breaks a rule.
 * Run tests the quests themselves, then calls one method for each related group of tables; all
 * findings go to the list that the TableSet shares. A demand hands on the same rows even when some
 * fail, so one row can be reported several times.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.QuestConstants;

namespace Packer.Tables.Checks;

internal sealed class QuestChecks(TableSet tables)
{
    private const int PartyCards = 8;

    // The countdowns on the board drop whole days.
    private const int LongestCountdown = (24 * 60 * 60) - 1;

    /// <summary>
    /// Enum.GetValues is used because TableSet.Every drops the member with value 0, which for
    /// DayOfWeek is Sunday.
    /// </summary>
    private static readonly Slot Weekday = Slot.OneOf(Enum.GetValues<DayOfWeek>());
    private static readonly Slot Stored = Slot.OneOf(ContentType.Consumable, ContentType.Ticket, ContentType.Material);

    private Rows<QuestMaster.Record> Quests => tables.Of<QuestMaster.Record>();

    public void Run()
    {
        Quests
            .RefersTo(row => row.DungeonId, tables.Dungeons)
            .Between(row => row.PartyLimit, 1, PartyCards)
            .Require(row => row.QuestTab, row => row.QuestTab is QuestTab.Normal or QuestTab.Challenge,
                "Only Normal and Challenge quests can be played.")
            .Require(
                row => row.QuestGroup,
                row => (row.QuestGroup == QuestGroup.Challenge) == (row.QuestTab == QuestTab.Challenge),
                "The quest's tab does not list this group.");
        CheckConditions();
        CheckChallenges();
        CheckRankingRewards();
    }

    /// <summary>
    /// Columns past the end of an array must be empty: a DayOfWeek row fills Argument1 and leaves
    /// Argument2 and Argument3 blank.
    /// </summary>
    private static Slot[] SlotsOf(QuestConditionMaster.Record condition) => condition.ConditionType switch
    {
        ConditionType.Unlock => [Slot.Count, Slot.Count.Optional],
        ConditionType.DailyChallengeCount => [Slot.Count],
        ConditionType.DayOfWeek => [Weekday],
        _ => [Stored, Slot.Count, Slot.Count],
    };

    private void CheckConditions()
    {
        var conditions = tables.Of<QuestConditionMaster.Record>().RefersTo(row => row.QuestId, tables.Quests);
        Slot.Check(tables, conditions, 3, SlotsOf);

        // Rows without Argument1 are left out because the casts below need a value; Slot.Check
        // already demands the cell.
        var unlocks = conditions.Where(row => row.ConditionType == ConditionType.Unlock && row.Argument1 != null);
        var needs = new Prerequisites(unlocks.Select(row => (row.QuestId, (uint)row.Argument1!)));
        // Asks whether the required quest itself waits for the locked one. If 1 needs 2 and 2
        // needs 1, both rows are reported; a quest 3 that needs 1 is not, as nothing leads from 1
        // back to 3.
        unlocks
            .RefersTo(row => row.Argument1, tables.Quests)
            .Require(row => row.Argument1, row => !needs.Leads((uint)row.Argument1!, row.QuestId), Prerequisites.Loop);

        // Argument1 decides which ids Argument2 may hold, so each content type gets its own pass.
        foreach (var type in TableSet.Every<ContentType>())
        {
            conditions
                .Where(row => row.ConditionType == ConditionType.ConsumeItem && row.Argument1 == (float)type)
                .RefersTo(row => row.Argument2, tables.Contents(type));
        }
    }

    private void CheckChallenges()
    {
        var quests = Quests.Where(row => row.QuestTab == QuestTab.Challenge);
        var ids = quests.Ids(row => row.QuestId, "challenge quest");
        // Covers and RefersTo together make the tables match: each challenge quest has a row, and
        // each row names a challenge quest.
        tables.Of<ChallengeQuestMaster.Record>()
            .Covers(row => row.QuestId, ids.All, "challenge quest")
            .RefersTo(row => row.QuestId, ids)
            .AtLeast(row => row.ReSpawnScale, 0)
            .Between(row => row.TimeLimit, 1, LongestCountdown)
            .Between(row => row.ReSpawnTime, 0, LongestCountdown)
            .Require(row => row.BoardBossPosition, row => row.BoardBossPosition?.Length is 2 or 3, "Write x and y.")
            .Require(row => row.BoardBossSize, row => row.BoardBossSize is [> 0, > 0], "Write width and height.")
            .Filled(row => row.PlayFabLeaderBoard)
            .Unique(row => row.PlayFabLeaderBoard, row => row.PlayFabLeaderBoard);

        // A fight in progress is saved by the places of its enemies, which drawn enemies do not have.
        var dungeons = quests.Select(row => row.DungeonId).ToHashSet();
        // One challenge quest is enough to bind a dungeon to these rules, even if ordinary quests
        // use it too.
        tables.Of<DungeonMaster.Record>()
            .Where(row => dungeons.Contains(row.DungeonId))
            .Require(row => row.FloorNum, row => row.FloorNum == 1, "A challenge has one floor.");
        tables.Of<DungeonEnemyMaster.Record>()
            .Require(row => row.DungeonId, row => !dungeons.Contains(row.DungeonId), "A challenge draws no enemies.");
    }

    private void CheckRankingRewards()
    {
        var contents = tables.Of<ChallengeQuestRewardContentsMaster.Record>();
        var rewards = tables.Of<ChallengeQuestRewardMaster.Record>();
        // Ranges include both ends. Of two that overlap, the one starting later starts inside the
        // other, so testing StartRank is enough: with 1 to 3 and 3 to 10, the second row is
        // reported.
        rewards
            .RefersTo(row => row.QuestId, tables.Of<ChallengeQuestMaster.Record>().Ids(row => row.QuestId, "challenge"))
            .RefersTo(row => row.RewardId, contents.Ids(row => row.RewardId, "reward"))
            .AtLeast(row => row.StartRank, 1)
            .NotBelow(row => row.EndRank, row => row.StartRank)
            .Require(
                row => row.StartRank,
                row => !rewards.Any(other => other != row && other.QuestId == row.QuestId
                    && other.StartRank <= row.StartRank && row.StartRank <= other.EndRank),
                "Another row rewards this rank.");
    }
}
