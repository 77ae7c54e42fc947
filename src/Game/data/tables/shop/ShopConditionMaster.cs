using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What must be done before a product is offered.</summary>
public sealed class ShopConditionMaster
    : Master<uint, ShopConditionMaster, ShopConditionMaster.Container, ShopConditionMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByShopIdCache = null!;

    public static Record[] GetRecordsByShopId(uint shopId) =>
        Instance.recordsByShopIdCache.GetValueOrDefault(shopId) ?? new Record[0];

    protected override void OnSetup() => recordsByShopIdCache = Group(record => record.ShopId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint id,
        uint shopId,
        ShopConstants.ConditionType conditionType,
        float? argument1,
        float? argument2,
        float? argument3)
    {
        public uint Id { get; } = id;
        public uint ShopId { get; } = shopId;
        public ShopConstants.ConditionType ConditionType { get; } = conditionType;

        /// <summary>The quest that must have been cleared.</summary>
        public float? Argument1 { get; } = argument1;

        public float? Argument2 { get; } = argument2;
        public float? Argument3 { get; } = argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
