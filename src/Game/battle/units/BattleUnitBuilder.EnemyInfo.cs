/*
 * Decides which enemies stand on a floor, as plain EnemyInfo records that the other half of the
 * class turns into units. BuildQuestEnemyInfo finds the dungeon and the row that sets how many
 * enemies there are, then FillSlots goes through the slots. In each slot a saved enemy wins over a
 * fixed one, and a random draw comes last. Only saved and fixed enemies get a formation slot.
 */
using Extensions;
using Orbelin.Client.Master;

namespace Orbelin.Battle;

// Who stands on a floor.
public static partial class BattleUnitBuilder
{
    /// <summary>Fills each slot with its saved enemy, its fixed one or a random one. Null for an empty floor.</summary>
    public static List<EnemyInfo>? BuildQuestEnemyInfo(uint questId, uint floor, ProgressEnemyData[]? progressData)
    {
        var dungeonId = QuestMaster.GetRecordByQuestId(questId).OrThrow().DungeonId;
        // A floor beyond the dungeon's last gives null without an error in the log, unlike missing
        // data below.
        if (DungeonMaster.GetRecordByDungeonId(dungeonId) is not { } dungeon || dungeon.FloorNum < floor)
        {
            return null;
        }

        // A row holds from its floor until the next row begins: with rows for floors 1, 5 and 10,
        // floor 7 uses the row for 5.
        var organize = DungeonEnemyOrganizeMaster.GetRecordsByDungeonId(dungeonId)
            ?.Where(row => row.Floor <= floor)
            .MaxBy(row => row.Floor);
        if (organize is null)
        {
            Debug.LogError($"Organize not found.\nDungeonId:{dungeonId}\nFloor:{floor}");
            return null;
        }

        // Both bounds are raised to at least 1, so a row with zeros still asks for one enemy.
        var count = RandomUtility.RandomInRange(MathF.Max(1, organize.MinNum), MathF.Max(1, organize.MaxNum));
        var infos = FillSlots(dungeonId, floor, count, progressData ?? []);
        if (infos.Count == 0)
        {
            Debug.LogError($"EnemyInfo not found.\nDungeonId:{dungeonId}\nFloor:{floor}");
            return null;
        }

        return infos;
    }

    public static EnemyInfo? BuildProgressEnemyInfo(ProgressEnemyData[] progressData, int index)
    {
        if (progressData.FirstOrDefault(enemy => enemy.Position == index) is not { } saved)
        {
            return null;
        }

        var skills = saved.Skills.Select(skill => new EnemyInfo.SkillInfo(skill.SkillId, skill.Level));
        return new(saved.EnemyId, saved.Level, [.. skills]) { Hp = saved.Hp };
    }

    public static EnemyInfo? BuildFixedEnemyInfo(DungeonFixedEnemyMaster.Record? row)
    {
        if (row is null)
        {
            return null;
        }

        var levels = row.SkillLevels ?? [];
        // Levels pair with skills by position, and a skill without one gets level 1: levels [3]
        // for two skills give 3 and 1.
        return new(row.EnemyId, row.Level, GetSkills(row.EnemyId, slot => levels.ElementAtOrDefault(slot, 1u)));
    }

    public static EnemyInfo? BuildRandomEnemyInfo(IEnumerable<DungeonEnemyMaster.Record> pool)
    {
        if (pool.WeightSample(candidate => (int)candidate.Weight) is not { } row)
        {
            return null;
        }

        // Rolled as a real number and cut down, so 5.9 becomes level 5.
        var level = (uint)RandomUtility.RandomInRange((float)row.MinLevel, row.MaxLevel);
        var skills = GetSkills(
            row.EnemyId, _ => (uint)RandomUtility.RandomInRange((int)row.MinSkillLevel, (int)row.MaxSkillLevel));
        return new(row.EnemyId, level, skills);
    }

    // The count is a real number: a slot is filled as soon as any of it is reached.
    private static List<EnemyInfo> FillSlots(uint dungeonId, uint floor, float count, ProgressEnemyData[] saved)
    {
        var fixedRows = DungeonFixedEnemyMaster.GetRecordsByDungeonIdAndFloor(dungeonId, floor);
        // A row without a MaxFloor has no upper limit, as the floor is then compared with itself.
        var pool = DungeonEnemyMaster.GetRecordsByDungeonId(dungeonId)
            .Where(row => row.MinFloor <= floor && floor <= (row.MaxFloor ?? floor))
            .ToArray();
        var infos = new List<EnemyInfo>();

        // Fixed rows beyond the count are still placed: a count of 2.3 with four rows visits slots
        // 0 to 3.
        for (var slot = 0; slot < count || slot < fixedRows.Length; slot++)
        {
            var fixedRow = fixedRows.ElementAtOrDefault(slot);
            var placed = BuildProgressEnemyInfo(saved, slot) ?? BuildFixedEnemyInfo(fixedRow);
            if (placed != null)
            {
                // The position comes from the fixed row even when a saved enemy takes the slot, so
                // a restored enemy stands where the floor puts it.
                infos.Add(placed with { Formation = (uint)slot, Position = GetPosition(fixedRow) });
            }
            else if (BuildRandomEnemyInfo(pool) is { } drawn)
            {
                // No Formation is set here, which makes BuildEnemyUnit sort drawn enemies to the
                // end.
                infos.Add(drawn);
            }
        }

        return infos;
    }

    /// <summary>
    /// Needs at least one number; a missing second one counts as 0, so [4] gives (4, 0), while an
    /// empty or absent list gives no position.
    /// </summary>
    private static Vector2? GetPosition(DungeonFixedEnemyMaster.Record? row) =>
        row?.Position is [var x, .. var rest] ? new Vector2(x, rest.FirstOrDefault()) : null;

    private static EnemyInfo.SkillInfo[] GetSkills(uint enemyId, Func<int, uint> levelOfSlot) =>
    [
        .. EnemySkillMaster.GetRecordByEnemyId(enemyId)
            .Select((row, slot) => new EnemyInfo.SkillInfo(row.SkillId, levelOfSlot(slot))),
    ];

    /// <summary>An enemy to build. Without HP it starts unhurt.</summary>
    public sealed record EnemyInfo(uint EnemyId, uint Level, EnemyInfo.SkillInfo[] Skills)
    {
        public int? Hp { get; init; }

        public uint? Formation { get; init; }

        public Vector2? Position { get; init; }

        public sealed record SkillInfo(uint SkillId, uint Level);
    }
}
