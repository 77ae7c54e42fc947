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
        uint AdsId,
        uint No,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint AdsId { get; } = AdsId;
        public uint No { get; } = No;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
