using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The offers that a player takes by watching an advertisement.</summary>
public sealed class AdSenseMaster : Master<uint, AdSenseMaster, AdSenseMaster.Container, AdSenseMaster.Record>
{
    public static Record? GetRecordByAdSenseId(uint adSenseId) => GetRecord(adSenseId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint id,
        string? name,
        string? description,
        AdSenseConstants.AdSenseCategory category,
        uint sortOrder,
        uint? dailyLimit,
        uint? time,
        AdType adType,
        string? iosAdUnitId,
        string? androidAdUnitId)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
        {
        }

        public uint Id { get; } = id;
        public string? Name { get; } = name;
        public string? Description { get; } = description;
        public AdSenseConstants.AdSenseCategory Category { get; } = category;
        public uint SortOrder { get; } = sortOrder;
        public uint? DailyLimit { get; } = dailyLimit;

        /// <summary>In hours.</summary>
        public uint? Time { get; } = time;

        public AdType AdType { get; } = adType;
        public string? IOSAdUnitId { get; } = iosAdUnitId;
        public string? AndroidAdUnitId { get; } = androidAdUnitId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
