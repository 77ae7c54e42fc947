using Orbelin.Battle.UnitCondition;

namespace Orbelin.Battle.Equipment;

public abstract class EquipmentAbility(uint abilityId) : IEquipmentAbility
{
    public uint AbilityId { get; } = abilityId;

    public BattleUnit Unit { get; private set; } = null!;

    public int CoolTime => 0;

    public void SetUnit(BattleUnit unit)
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
