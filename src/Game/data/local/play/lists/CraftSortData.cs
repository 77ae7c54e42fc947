/*
 * Keeps the sort key of the craft list beside the direction from SortData; SetDefault fills both
 * in a new object, and a copy takes both from its source.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class CraftSortData : SortData
{
    public CraftSortData()
    {
        this.SetDefault();
    }

    public CraftSortData(CraftSortData source)
        : base(source)
    {
        SortType = source.SortType;
    }

    public SortConstants.EquipmentSort SortType { get; set; }
}
