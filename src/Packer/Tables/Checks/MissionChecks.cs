/*
 * Checks missions with their arguments, rewards, beginner list and unlock conditions. Run narrows
 * the missions by type or category and applies the rules of each group, then hands the missions
 * and their ids to CheckUnlocks. There the unlock rows are also read as a graph, to find missions
 * that wait for each other.
 */
using Orbelin.Client.Master;
using static Constants.MissionConstants;

namespace Packer.Tables.Checks;

internal sealed class MissionChecks(TableSet tables)
{
    public void Run()
    {
        var missions = tables.Of<MissionMaster.Record>().AtLeast(row => row.ProgressMax, 1);
        var ids = missions.Ids(row => row.MissionId, "mission");
        // These two types take a count in their first argument. Other types take no arguments.
        Slot.Check(tables, missions, 3, row =>
            row.MissionType is MissionType.DungeonClear or MissionType.CharacterLevelup ? [Slot.Count] : []);
        missions
            .Where(row => row.MissionType == MissionType.DungeonClear)
            .RefersTo(row => row.Argument1, tables.Dungeons);

        // Such a mission counts every level gained from its Argument1 on, by anyone.
        var topLevel = tables.Of<CharacterLevelMaster.Record>().Select(row => row.Level).DefaultIfEmpty().Max();
        // One qualifying level is all that such a mission may ask for, so ProgressMax is exactly
        // 1. If the level table ends at 80, Argument1 may be 2 to 80. An empty level table makes
        // the top 0, and then nothing fits.
        missions
            .Where(row => row.MissionType == MissionType.CharacterLevelup)
            .Between(row => row.ProgressMax, 1, 1)
            .Between(row => row.Argument1, 2, topLevel);

        // A weekly login mission passes with a ProgressMax of 7 and is reported with 8. A category
        // that never starts afresh gives null, fails the pattern and has no limit.
        missions
            .Where(row => row.MissionType == MissionType.Login)
            .Inspect(nameof(MissionMaster.Record.ProgressMax), row => DaysBeforeAfresh(row.Category) is { } days
                && row.ProgressMax > days
                    ? $"A login counts once a game day, so a {row.Category} mission counts {days} at most."
                    : null);

        tables.Of<MissionRewardMaster.Record>()
            .Covers(row => row.MissionId, ids.All, "mission")
            .RefersTo(row => row.MissionId, ids);

        // The beginner table has to match this category both ways: each such mission is listed,
        // and no other mission is.
        var beginners = missions
            .Where(row => row.Category == MissionCategory.Beginner)
            .Ids(row => row.MissionId, "beginner mission");
        tables.Of<BeginnerMissionMaster.Record>()
            .Covers(row => row.MissionId, beginners.All, "beginner mission")
            .RefersTo(row => row.MissionId, beginners);
        CheckUnlocks(missions, ids);
    }

    /// <summary>How many game days a mission of the category counts before it starts afresh, if it ever does.</summary>
    private static uint? DaysBeforeAfresh(MissionCategory category) => category switch
    {
        MissionCategory.Daily => 1,
        MissionCategory.Weekly => 7,
        _ => null,
    };

    private void CheckUnlocks(Rows<MissionMaster.Record> missions, Ids ids)
    {
        // A daily or weekly mission may itself wait for another one, but may not be what another
        // one waits for.
        var resetting = missions
            .Where(row => row.Category is MissionCategory.Daily or MissionCategory.Weekly)
            .Ids(row => row.MissionId, "mission");
        var unlocks = tables.Of<MissionUnlockMaster.Record>();
        // Takes in all unlock rows before any is judged, because a loop can run through several.
        // If A requires B, B requires C and C requires A, then each of the three rows has a
        // requirement that leads back to its own mission.
        var needs = new Prerequisites(unlocks.Select(row => (row.MissionId, row.RequireMissionId)));
        unlocks
            .RefersTo(row => row.MissionId, ids)
            .RefersTo(row => row.RequireMissionId, ids)
            .Require(row => row.RequireMissionId, row => !resetting.Contains(row.RequireMissionId),
                "That mission starts afresh, which would lock this one again.")
            .Require(row => row.RequireMissionId, row => !needs.Leads(row.RequireMissionId, row.MissionId),
                Prerequisites.Loop);
    }
}
