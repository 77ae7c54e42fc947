using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The recipes.</summary>
public sealed class CraftMaster : Master<uint, CraftMaster, CraftMaster.Container, CraftMaster.Record>
{
    public static Record? GetRecordByCraftId(uint craftId) => GetRecord(craftId);

    protected override uint GetRecordKey(Record record) => record.CraftId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint craftId = 0,
        CraftConstants.CraftCategory category = default,
        uint? blueprintId = null,
        ContentType contentType = default,
        uint contentId = 0,
        uint amount = 0,
        uint cost = 0,
        uint order = 0)
    {
        public Record()
            : this(craftId: 0)
        {
        }

        public uint CraftId { get; } = craftId;
        public CraftConstants.CraftCategory Category { get; } = category;
        public uint? BlueprintId { get; } = blueprintId;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;
        public uint Amount { get; } = amount;

        /// <summary>In gold. Also the base of the product's selling price.</summary>
        public uint Cost { get; } = cost;

        public uint Order { get; } = order;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
