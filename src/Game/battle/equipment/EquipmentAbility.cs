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

    public abstract void Execute();

    protected static void Add(UnitConditionBase condition) =>
        BattleUnitConditionManager.Instance.AddCondition(condition);
}
