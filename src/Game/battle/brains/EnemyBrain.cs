using Extensions;
using Orbelin.Client.Master;

namespace Orbelin.Battle;

/// <summary>Needs no MP, but now and then lets its skills lie.</summary>
public sealed class EnemyBrain(BattleUnit unit, uint enemyId) : BattleBrain(unit)
{
    public uint EnemyId { get; } = enemyId;

    public override BattleSkill[] GetWaitingActiveSkills() => [.. GetCooledSkills()];

    protected override Func<bool> SkipRule()
    {
        var record = EnemyMaster.GetRecordByEnemyId(EnemyId);
        return () => RandomUtility.IsPercentageHit((float)record.OrThrow().SkillSkipPercent, 100f);
    }
}
