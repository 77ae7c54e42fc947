using Orbelin.Battle.UnitCondition;

namespace Orbelin.Battle.Equipment;

public abstract class EquipmentAbility(uint abilityId, float?[] arguments) : IEquipmentAbility
{
    /// <summary>The item ability's four arguments, in order.</summary>
    protected readonly float?[] abilityArguments = arguments;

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

    /// <summary>The argument at <paramref name="position"/>, counted from 1, cut toward zero.</summary>
    /// <exception cref="InvalidOperationException">The argument is empty.</exception>
    protected static int Read(float?[] arguments, int position) =>
        (int)(arguments.ElementAtOrDefault(position - 1)
            ?? throw new InvalidOperationException($"Argument{position} must have a value."));

    protected static void Add(UnitConditionBase condition) =>
        BattleUnitConditionManager.Instance.AddCondition(condition);
}
