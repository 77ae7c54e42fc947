using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The days on which a draw is offered.</summary>
public sealed class GachaConditionMaster
    : Master<uint, GachaConditionMaster, GachaConditionMaster.Container, GachaConditionMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByGachaIdCache = null!;

    public static Record[]? GetRecordsByGachaId(uint gachaId) =>
        Instance.recordsByGachaIdCache.GetValueOrDefault(gachaId);

    protected override void OnSetup() => recordsByGachaIdCache = Group(record => record.GachaId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint id,
        uint gachaId,
        GachaConstants.GachaConditionType conditionType,
        float? argument1,
        float? argument2,
        float? argument3)
    {
        public uint Id { get; } = id;
        public uint GachaId { get; } = gachaId;
        public GachaConstants.GachaConditionType ConditionType { get; } = conditionType;

        /// <summary>The weekday of the game day, from 0 for Sunday.</summary>
        public float? Argument1 { get; } = argument1;

        public float? Argument2 { get; } = argument2;
        public float? Argument3 { get; } = argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
