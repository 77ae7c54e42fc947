using Extensions;
using Orbelin.Client.Calc;
using Orbelin.Data;

namespace Orbelin.Battle;

/// <summary>One fighter: a character of the party, or an enemy.</summary>
public sealed class BattleUnit : LifetimeDisposable
{
    public uint? EnemyId { get; private set; }

    public uint Level { get; private set; }

    public UnitStatus Status { get; private set; } = null!;

    public void SetEnemy(uint enemyId, uint level, float statusScale)
    {
        EnemyId = enemyId;
        Level = level;
        Status = CalcStatus.GetEnemyStatus(enemyId, level, statusScale);
    }
}
