/*
 * Checks dungeons with their backgrounds, enemies, enemy counts and treasure. Run holds each table
 * to its own limits, and FindEmptyFloor brings drawn enemies, placed enemies and counts together
 * to find a floor that could be left with an unfilled place. The dungeon ids and the top skill
 * levels are worked out once, at construction, and shared by the methods. Upper limits are often
 * tested as not greater than, since a comparison with null is false and a missing limit then lets
 * the row pass.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.ExploreConstants;

namespace Packer.Tables.Checks;

internal sealed class DungeonChecks(TableSet tables)
{
    /// <summary>
    /// A floor has this many places, so MaxNum runs from 1 to 8 and Formation from 0 to 7.
    /// </summary>
    private const int EnemyPlaces = 8;
    private const string NoSuchSkillLevel = "One of the enemy's skills has no such level.";

    private readonly Ids dungeons = tables.Dungeons;
    /// <summary>
    /// A lookup gives an empty sequence for an enemy without skills, so such an enemy passes both
    /// skill level checks.
    /// </summary>
    private readonly ILookup<uint, uint> topSkillLevels = TopSkillLevels(tables);

    private Rows<DungeonMaster.Record> Dungeons => tables.Of<DungeonMaster.Record>();

    private Rows<DungeonEnemyMaster.Record> Drawn => tables.Of<DungeonEnemyMaster.Record>();

    private Rows<DungeonFixedEnemyMaster.Record> Fixed => tables.Of<DungeonFixedEnemyMaster.Record>();

    private Rows<DungeonEnemyOrganizeMaster.Record> Counts => tables.Of<DungeonEnemyOrganizeMaster.Record>();

    /// <summary>
    /// Only the first floor needs a row of its own in the tables that are held against this. Later
    /// floors may be left out.
    /// </summary>
    private IEnumerable<(uint, uint)> FirstFloors => dungeons.All.Select(id => (id, FirstFloor));

    public void Run()
    {
        // Without a difficulty a dungeon adds nothing to the idle reward. The chest's gold may come out a fifth higher.
        Dungeons
            .AtLeast(row => row.FloorNum, FirstFloor)
            .AtLeast(row => row.FloorScale, 0)
            .AtLeast(row => row.DifficultyLevel, 1)
            .Between(row => row.TreasureArtifactRate, 0, 100)
            .Between(row => row.TreasureGoldAmount, 1, int.MaxValue)
            .Inspect("FloorNum", FindEmptyFloor);
        tables.Of<DungeonBackgroundMaster.Record>()
            .Covers(row => (row.DungeonId, row.Floor), FirstFloors, "dungeon and floor")
            .RefersTo(row => row.DungeonId, dungeons);
        // A count holds from its Floor until the next row, as MostPlaces reads it. Each dungeon
        // thus needs a row for the first floor, and two rows for one floor would leave it unclear
        // which holds.
        Counts
            .Covers(row => (row.DungeonId, row.Floor), FirstFloors, "dungeon and floor")
            .RefersTo(row => row.DungeonId, dungeons)
            .Unique(row => row.Floor, row => (row.DungeonId, row.Floor))
            .Between(row => row.MaxNum, 1, EnemyPlaces)
            .NotBelow(row => row.MaxNum, row => row.MinNum);
        CheckDrawnEnemies();
        CheckFixedEnemies();
        CheckTreasure();
    }

    /// <summary>For each enemy, the highest level of each of its skills in their order.</summary>
    private static ILookup<uint, uint> TopSkillLevels(TableSet tables)
    {
        // A skill without a known top level gets uint.MaxValue, so it raises no level problem
        // here. EnemyChecks reports a SkillId that does not exist.
        var levels = SkillChecks.TopLevels(tables);
        // The sort has to come before ToLookup, which keeps the order of its source within each
        // key. HasItsSkillLevels pairs levels with skills by position and relies on it.
        return tables.Of<EnemySkillMaster.Record>()
            .OrderBy(row => row.SkillNo)
            .ToLookup(row => row.EnemyId, row => levels.GetValueOrDefault(row.SkillId, uint.MaxValue));
    }

    /// <summary>
    /// One range of skill levels serves all skills of the enemy, so its upper end must exist for
    /// each of them. With tops of 10 and 5, a MaxSkillLevel of 5 passes and 6 is reported.
    /// </summary>
    private void CheckDrawnEnemies() => Drawn
        .RefersTo(row => row.DungeonId, dungeons)
        .RefersTo(row => row.EnemyId, tables.Enemies)
        .AtLeast(row => row.MinLevel, 1)
        .AtLeast(row => row.MinSkillLevel, 1)
        .AtLeast(row => row.Weight, 1)
        .NotBelow(row => row.MaxLevel, row => row.MinLevel)
        .NotBelow(row => row.MaxSkillLevel, row => row.MinSkillLevel)
        .NotBelow(row => row.MaxFloor, row => row.MinFloor)
        .Require(row => row.MaxSkillLevel, row => topSkillLevels[row.EnemyId].All(top => row.MaxSkillLevel <= top),
            NoSuchSkillLevel);

    private void CheckFixedEnemies()
    {
        // Gives the last floor of each dungeon, so that an enemy placed on floor 11 of a dungeon
        // with 10 floors is reported.
        var lastFloors = Dungeons.ToDictionary(row => row.DungeonId, row => row.FloorNum);
        Fixed
            .RefersTo(row => row.DungeonId, dungeons)
            .RefersTo(row => row.EnemyId, tables.Enemies)
            .AtLeast(row => row.Floor, FirstFloor)
            .Require(row => row.Floor, row => !(row.Floor > lastFloors.GetValueOrDefault(row.DungeonId)),
                "The dungeon ends before this floor.")
            .Between(row => row.Formation, 0, EnemyPlaces - 1)
            .AtLeast(row => row.Level, 1)
            .Filled(row => row.SkillLevels)
            .Require(row => row.SkillLevels, HasItsSkillLevels, NoSuchSkillLevel);
    }

    /// <summary>
    /// The levels [3, 2] against tops of 5 and 1 fail at the second pair. Zip stops at the shorter
    /// list, so only levels that have a skill at the same position are compared. A null list counts
    /// as empty and passes, since Filled reports it.
    /// </summary>
    private bool HasItsSkillLevels(DungeonFixedEnemyMaster.Record enemy) =>
        (enemy.SkillLevels ?? []).Zip(topSkillLevels[enemy.EnemyId], (level, top) => level >= 1 && level <= top)
        .All(exists => exists);

    private void CheckTreasure()
    {
        var treasures = tables.Of<DungeonTreasureMaster.Record>()
            .RefersTo(row => row.ArtifactId, tables.Contents(ContentType.Artifact))
            .NotBelow(row => row.DifficultyEndAt, row => row.DifficultyStartAt)
            .AtLeast(row => row.Weight, 1);
        // Both ends of a range belong to it: rows for 1 to 5 and 6 to 10 cover the difficulties 5
        // and 6, but not 11.
        Dungeons.Require(
            row => row.DifficultyLevel,
            row => treasures.Any(each =>
                each.DifficultyStartAt <= row.DifficultyLevel && row.DifficultyLevel <= each.DifficultyEndAt),
            "No treasure row covers this difficulty.");
    }

    // A place that nothing fills stays empty, and a floor without enemies is won for free.
    private string? FindEmptyFloor(DungeonMaster.Record dungeon)
    {
        var drawn = Drawn.Where(row => row.DungeonId == dungeon.DungeonId);
        var placed = Fixed.Where(row => row.DungeonId == dungeon.DungeonId).ToLookup(row => row.Floor);
        var counts = Counts.Where(row => row.DungeonId == dungeon.DungeonId);

        // Nothing changes between these floors.
        uint?[] turningPoints =
        [
            FirstFloor, .. drawn.Select(row => row.MaxFloor + 1), .. placed.Select(floor => floor.Key + 1),
            .. counts.Select(row => row.Floor),
        ];
        // A gap can open only at the first floor, after a range or a placed floor ends, or where a
        // new count begins. The start of a range can only close one, so it is not tested. If the
        // only range ends at 5 in a dungeon of 8 floors, floor 6 is tested, and reported when
        // fewer enemies are placed there than MaxNum. OfType drops the null that a missing
        // MaxFloor leaves.
        return turningPoints.OfType<uint>().Order()
            .Where(floor => !(floor > dungeon.FloorNum))
            .Where(floor => !drawn.Any(row => row.MinFloor <= floor && !(floor > row.MaxFloor)))
            .Where(floor => placed[floor].Count() < MostPlaces(floor))
            .Select(floor => $"No enemy can be drawn for floor {floor}.")
            .FirstOrDefault();

        // Takes the last count row at or below the floor. Without one the result is null, the
        // comparison with it is false, and no empty floor is reported, as the missing count row is
        // a problem already.
        uint? MostPlaces(uint floor) => counts.Where(row => row.Floor <= floor).MaxBy(row => row.Floor)?.MaxNum;
    }
}
