namespace Orbelin.Battle.Equipment;

public sealed class SkillCoolDownAbility(uint abilityId, ArgumentSlots arguments) : EquipmentAbility(abilityId)
{
    public int CoolDownValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.SkillCoolDown(Unit, CoolDownValue));
}
