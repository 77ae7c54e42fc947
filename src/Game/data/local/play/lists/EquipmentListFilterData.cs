/*
 * Adds enhancement and wearing conditions to the common equipment filter. Both are enum values, so
 * plain assignment copies them, while the base constructor copies the rest.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class EquipmentListFilterData : EquipmentFilterData
{
    public EquipmentListFilterData()
    {
    }

    public EquipmentListFilterData(EquipmentListFilterData source)
        : base(source)
    {
        Enhance = source.Enhance;
        Equip = source.Equip;
    }

    public FilterConstants.EquipmentEnhance Enhance { get; set; }
    public FilterConstants.EquipmentEquip Equip { get; set; }
}
