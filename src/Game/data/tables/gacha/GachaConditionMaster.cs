/*
 * Ties draws to the weekdays on which they are offered, with several rows possible for one draw.
 * OnSetup groups the rows by GachaId, and GetRecordsByGachaId returns a group. The weekday is a
 * number stored as a float and counts like System.DayOfWeek, so Wednesday is 3.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The days on which a draw is offered.</summary>
public sealed class GachaConditionMaster
    : Master<uint, GachaConditionMaster, GachaConditionMaster.Container, GachaConditionMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByGachaIdCache = null!;

    /// <summary>
    /// Null means that the draw has no condition rows at all; callers must treat this case apart
    /// from a list whose conditions are not met.
    /// </summary>
    public static Record[]? GetRecordsByGachaId(uint gachaId) =>
        Instance.recordsByGachaIdCache.GetValueOrDefault(gachaId);

    protected override void OnSetup() => recordsByGachaIdCache = Group(record => record.GachaId);

    /// <summary>
    /// The key is the row's own Id because GachaId repeats across rows.
    /// </summary>
    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        uint GachaId,
        GachaConstants.GachaConditionType ConditionType,
        float? Argument1,
        float? Argument2,
        float? Argument3)
    {
        public uint Id { get; } = Id;
        public uint GachaId { get; } = GachaId;
        public GachaConstants.GachaConditionType ConditionType { get; } = ConditionType;

        /// <summary>The weekday of the game day, from 0 for Sunday.</summary>
        public float? Argument1 { get; } = Argument1;

        public float? Argument2 { get; } = Argument2;
        public float? Argument3 { get; } = Argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
