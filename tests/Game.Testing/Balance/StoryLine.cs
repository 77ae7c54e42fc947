using Constants;
using Orbelin.Client.Master;

namespace Game.Testing;

/// <summary>
/// The story that a careful player follows: normal quests with an end, each unlocked by the one before, from one that
/// nothing unlocks. Where a quest unlocks several, the story goes on along the longest chain (the earliest by
/// <c>SortOrder</c> of equals), so a side quest that branches off it changes nothing.
/// </summary>
public static class StoryLine
{
    public static uint[] Read()
    {
        var quests = QuestMaster.GetAllRecords()
            .Where(quest => quest.QuestGroup == QuestConstants.QuestGroup.Normal)
            .Where(quest => DungeonMaster.GetRecordByDungeonId(quest.DungeonId)?.FloorNum != null)
            .OrderBy(quest => quest.SortOrder)
            .ToList();
        var chains = new Dictionary<uint, uint[]>();
        return quests.Where(quest => UnlockedAfter(quest.QuestId).Count == 0)
            .Select(quest => ChainFrom(quest.QuestId, quests, chains))
            .Aggregate(Array.Empty<uint>(), Longer);
    }

    private static uint[] ChainFrom(uint quest, List<QuestMaster.Record> quests, Dictionary<uint, uint[]> chains)
    {
        if (chains.TryGetValue(quest, out var known))
        {
            return known;
        }

        var longest = quests.Where(next => UnlockedAfter(next.QuestId).Contains(quest))
            .Select(next => ChainFrom(next.QuestId, quests, chains))
            .Aggregate(Array.Empty<uint>(), Longer);
        return chains[quest] = [quest, .. longest];
    }

    private static uint[] Longer(uint[] best, uint[] chain) => chain.Length > best.Length ? chain : best;

    private static List<uint> UnlockedAfter(uint quest) =>
    [
        .. from condition in QuestConditionMaster.GetRecordsByQuestId(quest)
           where condition.ConditionType == QuestConstants.ConditionType.Unlock && condition.Argument1 != null
           select (uint)condition.Argument1!.Value,
    ];
}
