namespace Orbelin.Client.Data;

/// <summary>An ability on a piece of equipment, with the arguments that it was given.</summary>
public class EquipmentAbilityData
{
    private uint abilityId;
    private float? argument1;
    private float? argument2;
    private float? argument3;
    private float? argument4;
    private bool isUnique;

    public uint AbilityId => abilityId;

    public float? Argument1 => argument1;

    public float? Argument2 => argument2;

    public float? Argument3 => argument3;

    public float? Argument4 => argument4;

    /// <summary>Whether every piece of its kind has it, as opposed to its having been rolled.</summary>
    public bool IsUnique => isUnique;

    internal float?[] Arguments => [argument1, argument2, argument3, argument4];

    public void Set(uint abilityId, float? argument1, float? argument2, float? argument3, float? argument4)
    {
        this.abilityId = abilityId;
        (this.argument1, this.argument2, this.argument3, this.argument4) = (argument1, argument2, argument3, argument4);
    }

    public void SetUnique(bool isUnique) => this.isUnique = isUnique;
}
