/*
 * Holds the conditions attached to shop products and serves them by shop id; it does not check
 * whether they are met. OnSetup groups the rows once, and GetRecordsByShopId reads that grouping.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What must be done before a product is offered.</summary>
public sealed class ShopConditionMaster
    : Master<uint, ShopConditionMaster, ShopConditionMaster.Container, ShopConditionMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByShopIdCache = null!;

    /// <summary>
    /// A product without conditions gives an empty array, never null.
    /// </summary>
    public static Record[] GetRecordsByShopId(uint shopId) =>
        Instance.recordsByShopIdCache.GetValueOrDefault(shopId) ?? new Record[0];

    protected override void OnSetup() => recordsByShopIdCache = Group(record => record.ShopId);

    protected override uint GetRecordKey(Record record) => record.Id;

    /// <summary>
    /// Argument1 carries a quest id as a nullable float, so it must be checked for null and
    /// converted to uint before a lookup in QuestMaster. A float holds consecutive whole numbers
    /// exactly only up to 16,777,216.
    /// </summary>
    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        uint ShopId,
        ShopConstants.ConditionType ConditionType,
        float? Argument1,
        float? Argument2,
        float? Argument3)
    {
        public uint Id { get; } = Id;
        public uint ShopId { get; } = ShopId;
        public ShopConstants.ConditionType ConditionType { get; } = ConditionType;

        /// <summary>The quest that must have been cleared.</summary>
        public float? Argument1 { get; } = Argument1;

        public float? Argument2 { get; } = Argument2;
        public float? Argument3 { get; } = Argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
