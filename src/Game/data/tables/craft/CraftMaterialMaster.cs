/*
 * Lists what a recipe uses up, one row for each material. OnSetup groups Records by CraftId and
 * sorts by No, so the materials come in a fixed order. No also completes the key, which lets one
 * recipe have several rows.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The materials that a recipe consumes.</summary>
public sealed class CraftMaterialMaster
    : Master<(uint, uint), CraftMaterialMaster, CraftMaterialMaster.Container, CraftMaterialMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByCraftIdCache = null!;

    /// <summary>
    /// Returns the cached array itself, so callers must not change it. An unknown recipe looks the
    /// same as one without materials: both give an empty array.
    /// </summary>
    public static Record[] GetRecordsByCraftId(uint craftId) =>
        Instance.recordsByCraftIdCache.GetValueOrDefault(craftId) ?? new Record[0];

    protected override void OnSetup() => recordsByCraftIdCache = Group(record => record.CraftId, record => record.No);

    protected override (uint, uint) GetRecordKey(Record record) => (record.CraftId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(
        uint CraftId,
        uint No,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint CraftId { get; } = CraftId;
        public uint No { get; } = No;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
