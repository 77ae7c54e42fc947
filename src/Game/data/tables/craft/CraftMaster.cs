/*
 * Describes what a recipe makes and what it costs in gold. ContentType and ContentId together name
 * the product, and Amount says how many of it there are. The materials are kept in
 * CraftMaterialMaster, whose rows share the CraftId. Lookup is by that id alone, through the
 * inherited GetRecord.
 */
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
        uint CraftId,
        CraftConstants.CraftCategory Category,
        uint? BlueprintId,
        ContentType ContentType,
        uint ContentId,
        uint Amount,
        uint Cost,
        uint Order)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default)
        {
        }

        public uint CraftId { get; } = CraftId;
        public CraftConstants.CraftCategory Category { get; } = Category;
        /// <summary>
        /// Null for a recipe that names no blueprint, which is distinct from an id of 0.
        /// </summary>
        public uint? BlueprintId { get; } = BlueprintId;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;

        /// <summary>In gold. Also the base of the product's selling price.</summary>
        public uint Cost { get; } = Cost;

        public uint Order { get; } = Order;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
