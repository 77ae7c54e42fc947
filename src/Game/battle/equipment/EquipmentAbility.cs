using Orbelin.Battle.UnitCondition;

namespace Orbelin.Battle.Equipment;

public abstract class EquipmentAbility(uint abilityId, ArgumentSlots abilityArguments) : IEquipmentAbility
{
    /// <summary>The item ability's four arguments, in order.</summary>
    protected ArgumentSlots AbilityArguments { get; } = abilityArguments;

    public uint AbilityId { get; } = abilityId;

    public virtual BattleUnit Unit { get; private set; } = null!;

    public virtual int CoolTime => 0;

    public virtual void SetUnit(BattleUnit unit)
    {
        Unit = unit;
        unit.SetEquipmentAbility(this);
    }

    /// <summary>Runs once the ability is made, before it is given to anybody.</summary>
    public virtual void Initialize()
    {
    }

    public abstract void Execute();

    protected static void Add(UnitConditionBase condition) =>
        BattleUnitConditionManager.Instance.AddCondition(condition);
}
