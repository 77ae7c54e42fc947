using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>An ability on an owned piece.</summary>
public sealed class UserEquipmentAbilityData : EquipmentAbilityData
{
    public static UserEquipmentAbilityData FromSaveData(EquipmentAbilitySaveData saved)
    {
        var ability = new UserEquipmentAbilityData();
        ability.Set(saved.AbilityId, saved.Argument1, saved.Argument2, saved.Argument3, saved.Argument4);
        ability.SetUnique(saved.IsUnique);
        return ability;
    }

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
