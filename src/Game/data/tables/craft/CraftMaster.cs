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
        uint craftId,
        CraftConstants.CraftCategory category,
        uint? blueprintId,
        ContentType contentType,
        uint contentId,
        uint amount,
        uint cost,
        uint order)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default)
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
