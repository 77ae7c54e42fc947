using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>An ability on an owned piece.</summary>
public sealed class UserEquipmentAbilityData : EquipmentAbilityData
{
    /// <summary>Takes all four arguments, the absent ones as null.</summary>
    public UserEquipmentAbilityData(uint abilityId, float?[] arguments, bool isUnique)
    {
        Set(abilityId, arguments[0], arguments[1], arguments[2], arguments[3]);
        SetUnique(isUnique);
    }

    public static UserEquipmentAbilityData FromSaveData(EquipmentAbilitySaveData saved) =>
        new(saved.AbilityId, [saved.Argument1, saved.Argument2, saved.Argument3, saved.Argument4], saved.IsUnique);

    public EquipmentAbilitySaveData ToSaveData() => new()
    {
        AbilityId = AbilityId,
        Argument1 = Argument1,
        Argument2 = Argument2,
        Argument3 = Argument3,
        Argument4 = Argument4,
        IsUnique = IsUnique,
    };
}
