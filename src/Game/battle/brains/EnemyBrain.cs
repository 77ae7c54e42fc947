using Extensions;
using Orbelin.Client.Master;

namespace Orbelin.Battle;

/// <summary>Needs no MP, but now and then lets its skills lie.</summary>
public sealed class EnemyBrain(BattleUnit unit, uint enemyId) : BattleBrain(unit)
{
    public uint EnemyId { get; } = enemyId;

    public override ActiveSkill[] GetWaitingActiveSkills() => [.. GetCooledSkills()];

    protected override bool SkipsSkills() =>
        RandomUtility.IsPercentageHit((float)EnemyMaster.GetRecordByEnemyId(EnemyId).OrThrow().SkillSkipPercent);
}
