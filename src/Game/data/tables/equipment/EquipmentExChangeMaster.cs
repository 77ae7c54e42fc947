/*
 * Gives the content and amount obtained for one equipment id. The id is the whole key, so a lookup
 * yields at most one row and one equipment cannot pay out two kinds of content. Both lookups take
 * the same id and differ only in the base method they call.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What crystallising an artifact yields.</summary>
public sealed class EquipmentExChangeMaster
    : Master<uint, EquipmentExChangeMaster, EquipmentExChangeMaster.Container, EquipmentExChangeMaster.Record>
{
    public static Record? GetRecordByEquipmentId(uint equipmentId) => GetRecord(equipmentId);

    public static Record? FindRecordByEquipmentId(uint equipmentId) => FindRecord(equipmentId);

    protected override uint GetRecordKey(Record record) => record.EquipmentId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint EquipmentId,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public Record()
            : this(default, default, default, default)
        {
        }

        /// <summary>
        /// The same id that keys EquipmentMaster, which holds the piece's name, rarity and type.
        /// </summary>
        public uint EquipmentId { get; } = EquipmentId;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
