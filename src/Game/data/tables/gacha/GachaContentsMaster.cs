using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The weighted pools of the draws.</summary>
public sealed class GachaContentsMaster
    : Master<uint, GachaContentsMaster, GachaContentsMaster.Container, GachaContentsMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByGachaContentIdCache = null!;

    public static Record[] GetRecordsByGachaContentId(uint gachaContentId) =>
        Instance.recordsByGachaContentIdCache.GetValueOrDefault(gachaContentId) ?? new Record[0];

    protected override void OnSetup() => recordsByGachaContentIdCache = Group(record => record.GachaContentId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint id,
        uint gachaContentId,
        uint weight,
        ContentType contentType,
        uint contentId,
        uint? amount,
        uint? pickupOrder)
    {
        public uint Id { get; } = id;
        public uint GachaContentId { get; } = gachaContentId;
        public uint Weight { get; } = weight;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;

        /// <summary>Required for crystals, gold, tickets and materials; a character's is not read.</summary>
        public uint? Amount { get; } = amount;

        /// <summary>Set on a featured character.</summary>
        public uint? PickupOrder { get; } = pickupOrder;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
