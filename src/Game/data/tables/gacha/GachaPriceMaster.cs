/*
 * Gives what one use of a draw costs, as a content type, id and amount. GachaMaster rows refer to
 * it by GachaPriceId, so several draws can share one price and a change here reaches them all.
 */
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

    /// <summary>
    /// There is no parameterless constructor, so MessagePack fills the values through these
    /// parameters, matching them to the properties by name.
    /// </summary>
    [MessagePackObject(true)]
    public sealed class Record(
        uint GachaPriceId,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public uint GachaPriceId { get; } = GachaPriceId;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
