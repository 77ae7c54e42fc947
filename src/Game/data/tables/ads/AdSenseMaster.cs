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
        uint Id,
        string? Name,
        string? Description,
        AdSenseConstants.AdSenseCategory Category,
        uint SortOrder,
        uint? DailyLimit,
        uint? Time,
        AdType AdType,
        string? IOSAdUnitId,
        string? AndroidAdUnitId)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
        {
        }

        public uint Id { get; } = Id;
        public string? Name { get; } = Name;
        public string? Description { get; } = Description;
        public AdSenseConstants.AdSenseCategory Category { get; } = Category;
        public uint SortOrder { get; } = SortOrder;
        public uint? DailyLimit { get; } = DailyLimit;

        /// <summary>In hours.</summary>
        public uint? Time { get; } = Time;

        public AdType AdType { get; } = AdType;
        public string? IOSAdUnitId { get; } = IOSAdUnitId;
        public string? AndroidAdUnitId { get; } = AndroidAdUnitId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
