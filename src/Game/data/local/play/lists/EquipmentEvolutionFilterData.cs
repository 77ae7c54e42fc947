using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class EquipmentEvolutionFilterData
{
    /// <summary>Every count of abilities that a piece can have, a new array at each read.</summary>
    public static int[] AllAbilityNum => [0, 1, 2, 3, 4];

    public EquipmentEvolutionFilterData()
    {
    }

    public EquipmentEvolutionFilterData(EquipmentEvolutionFilterData source)
    {
        AbilityNum = [.. source.AbilityNum];
        Enhance = source.Enhance;
    }

    public int[] AbilityNum { get; set; } = AllAbilityNum;
    public FilterConstants.EquipmentEnhance Enhance { get; set; }
}
