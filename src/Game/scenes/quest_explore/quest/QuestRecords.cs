/*
 * Looks up a quest's record and then the dungeon which that record names, and throws if either is
 * missing.
 */
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Quest;

/// <summary>A quest and its dungeon.</summary>
public readonly record struct QuestRecords(QuestMaster.Record Quest, DungeonMaster.Record Dungeon)
{
    public static QuestRecords Of(uint questId)
    {
        var quest = QuestMaster.GetRecordByQuestId(questId).OrThrow();
        return new(quest, DungeonMaster.GetRecordByDungeonId(quest.DungeonId).OrThrow());
    }
}
