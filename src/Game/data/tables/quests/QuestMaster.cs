/*
 * Holds the quests and offers two ways in: a single quest by its id, through the base table, and
 * the quests of one tab, through a grouping that OnSetup builds. The tab lookup therefore needs
 * OnSetup to have run.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The quests.</summary>
public sealed class QuestMaster : Master<uint, QuestMaster, QuestMaster.Container, QuestMaster.Record>
{
    private Dictionary<QuestConstants.QuestTab, Record[]> recordsByQuestTabCache = null!;

    public static Record? GetRecordByQuestId(uint questId) => GetRecord(questId);

    /// <summary>
    /// Groups by QuestTab, despite the method's name, and not by QuestGroup. A tab without quests
    /// gives null here, not an empty list, so callers must check before looping.
    /// </summary>
    public static IReadOnlyList<Record>? GetRecordsByQuestType(QuestConstants.QuestTab questTab) =>
        Instance.recordsByQuestTabCache.GetValueOrDefault(questTab);

    /// <summary>
    /// SortOrder is applied once, here, so the lists come out in display order and callers need not
    /// sort again.
    /// </summary>
    protected override void OnSetup() =>
        recordsByQuestTabCache = Group(record => record.QuestTab, record => record.SortOrder);

    protected override uint GetRecordKey(Record record) => record.QuestId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint QuestId,
        QuestConstants.QuestTab QuestTab,
        QuestConstants.QuestGroup QuestGroup,
        uint DungeonId,
        uint ActionPoint,
        uint PartyLimit,
        uint SortOrder)
    {
        public uint QuestId { get; } = QuestId;
        public QuestConstants.QuestTab QuestTab { get; } = QuestTab;
        public QuestConstants.QuestGroup QuestGroup { get; } = QuestGroup;
        public uint DungeonId { get; } = DungeonId;
        public uint ActionPoint { get; } = ActionPoint;
        public uint PartyLimit { get; } = PartyLimit;
        public uint SortOrder { get; } = SortOrder;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
