using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The quests.</summary>
public sealed class QuestMaster : Master<uint, QuestMaster, QuestMaster.Container, QuestMaster.Record>
{
    private Dictionary<QuestConstants.QuestTab, Record[]> recordsByQuestTabCache = null!;

    public static Record? GetRecordByQuestId(uint questId) => GetRecord(questId);

    public static IReadOnlyList<Record>? GetRecordsByQuestType(QuestConstants.QuestTab questTab) =>
        Instance.recordsByQuestTabCache.GetValueOrDefault(questTab);

    protected override void OnSetup() =>
        recordsByQuestTabCache = Group(record => record.QuestTab, record => record.SortOrder);

    protected override uint GetRecordKey(Record record) => record.QuestId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint questId,
        QuestConstants.QuestTab questTab,
        QuestConstants.QuestGroup questGroup,
        uint dungeonId,
        uint actionPoint,
        uint partyLimit,
        uint sortOrder)
    {
        public uint QuestId { get; } = questId;
        public QuestConstants.QuestTab QuestTab { get; } = questTab;
        public QuestConstants.QuestGroup QuestGroup { get; } = questGroup;
        public uint DungeonId { get; } = dungeonId;
        public uint ActionPoint { get; } = actionPoint;
        public uint PartyLimit { get; } = partyLimit;
        public uint SortOrder { get; } = sortOrder;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
