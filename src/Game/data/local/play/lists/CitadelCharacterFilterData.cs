/*
 * Adds three conditions on worn equipment to the common character filter, which copies its own
 * arrays through the base constructor.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class CitadelCharacterFilterData : CharacterFilterData
{
    public CitadelCharacterFilterData()
    {
    }

    public CitadelCharacterFilterData(CitadelCharacterFilterData source)
        : base(source)
    {
        EquipWaepon = source.EquipWaepon;
        EquipArmor = source.EquipArmor;
        EquipArtifact = source.EquipArtifact;
    }

    /// <summary>
    /// The member name is the MessagePack key, so a rename would stop matching data stored before
    /// it.
    /// </summary>
    public FilterConstants.EquipmentEquip EquipWaepon { get; set; }
    public FilterConstants.EquipmentEquip EquipArmor { get; set; }
    public FilterConstants.EquipmentEquip EquipArtifact { get; set; }
}
