/*
 * Puts an MpRecoveryUp condition on the wearer at each Execute, with argument 1 cut to a whole
 * number.
 */
namespace Orbelin.Battle.Equipment;

public sealed class MpRecoveryUpAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int RecoveryUpPercente { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.MpRecoveryUp(Unit, RecoveryUpPercente));
}
