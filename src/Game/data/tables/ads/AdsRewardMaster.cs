using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What an advertisement offer grants.</summary>
public sealed class AdsRewardMaster
    : Master<(uint, uint), AdsRewardMaster, AdsRewardMaster.Container, AdsRewardMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByAdsIdCache = null!;

    public static Record[] GetRecordsByAdSenseId(uint adsId) =>
        Instance.recordsByAdsIdCache.GetValueOrDefault(adsId) ?? new Record[0];

    protected override void OnSetup() => recordsByAdsIdCache = Group(record => record.AdsId, record => record.No);

    protected override (uint, uint) GetRecordKey(Record record) => (record.AdsId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(
        uint adsId,
        uint no,
        ContentType contentType,
        uint contentId,
        uint amount)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint AdsId { get; } = adsId;
        public uint No { get; } = no;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;
        public uint Amount { get; } = amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
