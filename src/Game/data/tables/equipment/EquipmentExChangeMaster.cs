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
        uint equipmentId,
        ContentType contentType,
        uint contentId,
        uint amount)
    {
        public Record()
            : this(default, default, default, default)
        {
        }

        public uint EquipmentId { get; } = equipmentId;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;
        public uint Amount { get; } = amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
