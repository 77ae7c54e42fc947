/*
 * Keeps the sort key of the equipment list beside the direction from SortData; a new object takes
 * both from SetDefault, a copy from its source.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class EquipmentSortData : SortData
{
    public EquipmentSortData()
    {
        this.SetDefault();
    }

    public EquipmentSortData(EquipmentSortData source)
        : base(source)
    {
        SortType = source.SortType;
    }

    public SortConstants.EquipmentSort SortType { get; set; }
}
