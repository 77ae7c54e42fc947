namespace Orbelin.Battle;

/// <summary>Builds the fighters of a floor.</summary>
public static partial class BattleUnitBuilder
{
    /// <summary>The floor's enemies, those with a formation slot first. Any thread may call it.</summary>
    public static BattleUnit[] BuildEnemyUnit(
        uint questId, uint floor, float statusScale, ProgressEnemyData[]? progressData) =>
    [
        .. (BuildQuestEnemyInfo(questId, floor, progressData) ?? [])
            .OrderBy(info => info.Formation is null)
            .Select(info => BuildEnemyUnit(info, statusScale)),
    ];

    private static BattleUnit BuildEnemyUnit(EnemyInfo info, float statusScale)
    {
        var unit = new BattleUnit();
        unit.SetEnemy(info.EnemyId, info.Level, statusScale);
        return unit;
    }
}
