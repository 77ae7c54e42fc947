/*
 * Keeps the sort key of the equipment evolution list beside the direction from SortData. A new
 * object gets both from the SetDefault overload in EquipmentSortDataExtensions.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class EquipmentEvolutionSortData : SortData
{
    public EquipmentEvolutionSortData()
    {
        this.SetDefault();
    }

    public EquipmentEvolutionSortData(EquipmentEvolutionSortData source)
        : base(source)
    {
        SortType = source.SortType;
    }

    public SortConstants.EquipmentEvolutionSort SortType { get; set; }
}
