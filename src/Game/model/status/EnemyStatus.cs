/*
 * Builds an enemy's status from its master rows, on the default growth curve and with a scale for
 * the strength of the encounter. MP is never set here and stays 0, which is why ToString leaves it
 * out.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>An enemy's status. The scale is a factor on its HP, its attack and its two defences.</summary>
public sealed class EnemyStatus : UnitStatus
{
    private readonly int exp;

    public EnemyStatus(uint enemyId, uint level, float statusScale)
    {
        var enemy = EnemyMaster.GetRecordByEnemyId(enemyId).OrThrow();
        var row = EnemyStatusMaster.GetRecordByEnemyId(enemyId).OrThrow();
        var curve = new GrowthCurve(CharacterConstants.GrowthType.Default, level, row.MaxLevel);

        Role = enemy.Role;
        Element = enemy.Element;
        SetScaled(StatusType.Hp, row.BaseHp, row.MaxHp);
        SetScaled(StatusType.Attack, row.BaseAttack, row.MaxAttack);
        SetScaled(StatusType.PhysicalDefense, row.BasePhysicalDefense, row.MaxPhysicalDefense);
        SetScaled(StatusType.MagicDefense, row.BaseMagicDefense, row.MaxMagicDefense);
        SetFixedValues(row.Agility, row.CriticalRate, row.Accuracy, row.Evasion);
        // Taken straight from the curve, so statusScale does not change the experience.
        exp = curve.GetValue(row.BaseExp, row.MaxExp);

        // The fraction is dropped twice, once by the curve and once after scaling: a curve value
        // of 105 at a scale of 1.5 gives 157.5, stored as 157.
        void SetScaled(StatusType type, long first, long last) =>
            SetStatusValue(type, (int)(curve.GetValue(first, last) * statusScale));
    }

    /// <summary>The experience that defeating it gives.</summary>
    public int Exp => exp;

    public override string ToString() => Lines(withMp: false) + Line("Exp", Exp);
}
