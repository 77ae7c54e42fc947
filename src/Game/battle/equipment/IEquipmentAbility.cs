namespace Orbelin.Battle.Equipment;

/// <summary>What a piece of equipment does in battle.</summary>
public interface IEquipmentAbility
{
    BattleUnit Unit { get; }

    int CoolTime { get; }

    /// <summary>Gives the ability to its wearer.</summary>
    void SetUnit(BattleUnit unit);

    /// <summary>Puts it in force for one floor.</summary>
    void Execute();
}
