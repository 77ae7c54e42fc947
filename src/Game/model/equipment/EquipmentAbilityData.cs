namespace Orbelin.Client.Data;

/// <summary>An ability on a piece of equipment, with the arguments that it was given.</summary>
public class EquipmentAbilityData
{
    public uint AbilityId { get; private set; }

    public float? Argument1 { get; private set; }

    public float? Argument2 { get; private set; }

    public float? Argument3 { get; private set; }

    public float? Argument4 { get; private set; }

    /// <summary>Whether every piece of its kind has it, as opposed to its having been rolled.</summary>
    public bool IsUnique { get; private set; }

    internal float?[] Arguments => [Argument1, Argument2, Argument3, Argument4];

    public void Set(uint abilityId, float? argument1, float? argument2, float? argument3, float? argument4)
    {
        AbilityId = abilityId;
        (Argument1, Argument2, Argument3, Argument4) = (argument1, argument2, argument3, argument4);
    }

    public void SetUnique(bool isUnique) => IsUnique = isUnique;
}
