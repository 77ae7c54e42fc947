namespace Orbelin.Battle.Equipment;

public sealed class SkillCoolDownAbility : EquipmentAbility
{
    public SkillCoolDownAbility(uint abilityId, float?[] arguments)
        : base(abilityId, arguments)
    {
        // The value is read again at each floor; a row without it is refused as the others are.
        _ = Read(arguments, 1);
    }

    public override void Execute() => Add(new UnitCondition.SkillCoolDown(Unit, Read(abilityArguments, 1)));
}
