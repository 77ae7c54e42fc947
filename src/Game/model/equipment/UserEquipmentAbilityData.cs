using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>An ability on an owned piece.</summary>
public sealed class UserEquipmentAbilityData : EquipmentAbilityData
{
    /// <summary>Takes all four arguments, the absent ones as null.</summary>
    internal UserEquipmentAbilityData(uint abilityId, float?[] arguments, bool isUnique)
    {
        Set(abilityId, arguments[0], arguments[1], arguments[2], arguments[3]);
        SetUnique(isUnique);
    }

    public static UserEquipmentAbilityData FromSaveData(EquipmentAbilitySaveData saved) =>
        new(saved.AbilityId, [saved.Argument1, saved.Argument2, saved.Argument3, saved.Argument4], saved.IsUnique);

    /// <summary>Writes every field of the ability into <paramref name="into"/>, which may hold another one.</summary>
    public EquipmentAbilitySaveData ToSaveData(EquipmentAbilitySaveData? into)
    {
        var saved = into ?? new EquipmentAbilitySaveData();
        saved.AbilityId = AbilityId;
        saved.Argument1 = Argument1;
        saved.Argument2 = Argument2;
        saved.Argument3 = Argument3;
        saved.Argument4 = Argument4;
        saved.IsUnique = IsUnique;
        return saved;
    }
}
