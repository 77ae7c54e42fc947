/*
 * Checks enemies and the status, skill and drop rows that belong to them. Each enemy needs a
 * status row, while skills and drops only have to name a known enemy, so an enemy may have
 * neither. Growing values come as a Base and a Max, which may be equal.
 */
using Orbelin.Client.Master;

namespace Packer.Tables.Checks;

internal sealed class EnemyChecks(TableSet tables)
{
    public void Run()
    {
        var enemies = tables.Enemies;
        // A missing GaugeOffset is reported too, because the length of null is null and does not
        // equal 2.
        tables.Of<EnemyMaster.Record>()
            .NotBelow(row => row.MaxDrop, row => row.MinDrop)
            .Between(row => row.SkillSkipPercent, 0, 100)
            .Require(row => row.GaugeOffset, row => row.GaugeOffset?.Length == 2, "Write x and y.");
        tables.Of<EnemyStatusMaster.Record>()
            .Covers(row => row.EnemyId, enemies.All, "enemy")
            .RefersTo(row => row.EnemyId, enemies)
            .AtLeast(row => row.MaxLevel, 2)
            .AtLeast(row => row.BaseHp, 1)
            .AtLeast(row => row.BaseAttack, 1)
            .AtLeast(row => row.BasePhysicalDefense, 0)
            .AtLeast(row => row.BaseMagicDefense, 0)
            .AtLeast(row => row.BaseExp, 0)
            .NotBelow(row => row.MaxHp, row => row.BaseHp)
            .NotBelow(row => row.MaxAttack, row => row.BaseAttack)
            .NotBelow(row => row.MaxPhysicalDefense, row => row.BasePhysicalDefense)
            .NotBelow(row => row.MaxMagicDefense, row => row.BaseMagicDefense)
            .NotBelow(row => row.MaxExp, row => row.BaseExp);
        tables.Of<EnemySkillMaster.Record>()
            .RefersTo(row => row.EnemyId, enemies)
            .RefersTo(row => row.SkillId, tables.Skills);
        // Only the enemy is checked here. ContentChecks looks at the type, id and Num of the drop.
        tables.Of<EnemyDropMaster.Record>().RefersTo(row => row.EnemyId, enemies);
    }
}
