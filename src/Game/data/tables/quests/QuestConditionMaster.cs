using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>When a quest can be played. The type of a condition says what its arguments mean.</summary>
public sealed class QuestConditionMaster
    : Master<uint, QuestConditionMaster, QuestConditionMaster.Container, QuestConditionMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByQuestIdCache = null!;

    public static Record[] GetRecordsByQuestId(uint questId) =>
        Instance.recordsByQuestIdCache.GetValueOrDefault(questId) ?? new Record[0];

    protected override void OnSetup() => recordsByQuestIdCache = Group(record => record.QuestId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint id,
        uint questId,
        QuestConstants.ConditionType conditionType,
        float? argument1,
        float? argument2,
        float? argument3)
    {
        public uint Id { get; } = id;
        public uint QuestId { get; } = questId;
        public QuestConstants.ConditionType ConditionType { get; } = conditionType;
        public float? Argument1 { get; } = argument1;
        public float? Argument2 { get; } = argument2;
        public float? Argument3 { get; } = argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
