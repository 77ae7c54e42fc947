namespace Orbelin.Battle.Equipment;

public sealed class SkillCoolDownAbility : EquipmentAbility
{
    private readonly ArgumentSlots arguments;

    public SkillCoolDownAbility(uint abilityId, ArgumentSlots arguments)
        : base(abilityId)
    {
        // The value is read again at each floor; a row without it is refused as the others are.
        _ = arguments.Int(1);
        this.arguments = arguments;
    }

    public override void Execute() => Add(new UnitCondition.SkillCoolDown(Unit, arguments.Int(1)));
}
