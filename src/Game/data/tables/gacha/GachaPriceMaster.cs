using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The price of one use of a draw.</summary>
public sealed class GachaPriceMaster
    : Master<uint, GachaPriceMaster, GachaPriceMaster.Container, GachaPriceMaster.Record>
{
    public static Record? GetRecordByGachaPriceId(uint gachaPriceId) => GetRecord(gachaPriceId);

    protected override uint GetRecordKey(Record record) => record.GachaPriceId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint gachaPriceId,
        ContentType contentType,
        uint contentId,
        uint amount)
    {
        public uint GachaPriceId { get; } = gachaPriceId;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;
        public uint Amount { get; } = amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
