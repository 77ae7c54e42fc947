/*
 * Holds the conditions attached to quests and serves them by quest id, without evaluating them.
 * OnSetup must have built the grouping before GetRecordsByQuestId is called.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>When a quest can be played. The type of a condition says what its arguments mean.</summary>
public sealed class QuestConditionMaster
    : Master<uint, QuestConditionMaster, QuestConditionMaster.Container, QuestConditionMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByQuestIdCache = null!;

    /// <summary>
    /// A quest without conditions gives an empty array, so a caller that requires all of them to
    /// hold lets it pass without a special case.
    /// </summary>
    public static Record[] GetRecordsByQuestId(uint questId) =>
        Instance.recordsByQuestIdCache.GetValueOrDefault(questId) ?? new Record[0];

    /// <summary>
    /// No order is asked for here, so callers should not rely on the sequence of a quest's
    /// conditions.
    /// </summary>
    protected override void OnSetup() => recordsByQuestIdCache = Group(record => record.QuestId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        uint QuestId,
        QuestConstants.ConditionType ConditionType,
        float? Argument1,
        float? Argument2,
        float? Argument3)
    {
        public uint Id { get; } = Id;
        public uint QuestId { get; } = QuestId;
        public QuestConstants.ConditionType ConditionType { get; } = ConditionType;
        /// <summary>
        /// Null means that the row gives no value, which differs from 0; read ConditionType before
        /// using any argument.
        /// </summary>
        public float? Argument1 { get; } = Argument1;
        public float? Argument2 { get; } = Argument2;
        public float? Argument3 { get; } = Argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
