namespace Orbelin.Battle.Equipment;

public sealed class MpRecoveryUpAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int RecoveryUpPercente { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.MpRecoveryUp(Unit, RecoveryUpPercente));
}
