namespace Orbelin.Battle;

/// <summary>An enemy of a saved challenge battle, with its formation slot as its position.</summary>
public sealed record ProgressEnemyData(
    uint EnemyId, uint Level, int? Hp, ProgressEnemyData.SkillData[] Skills, uint Position)
{
    public sealed record SkillData(uint SkillId, uint Level);
}
