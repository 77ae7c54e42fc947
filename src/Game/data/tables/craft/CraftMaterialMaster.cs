using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The materials that a recipe consumes.</summary>
public sealed class CraftMaterialMaster
    : Master<(uint, uint), CraftMaterialMaster, CraftMaterialMaster.Container, CraftMaterialMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByCraftIdCache = null!;

    public static Record[] GetRecordsByCraftId(uint craftId) =>
        Instance.recordsByCraftIdCache.GetValueOrDefault(craftId) ?? new Record[0];

    protected override void OnSetup() => recordsByCraftIdCache = Group(record => record.CraftId, record => record.No);

    protected override (uint, uint) GetRecordKey(Record record) => (record.CraftId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(
        uint craftId,
        uint no,
        ContentType contentType,
        uint contentId,
        uint amount)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint CraftId { get; } = craftId;
        public uint No { get; } = no;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;
        public uint Amount { get; } = amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
