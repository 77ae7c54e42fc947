using Constants;
using Extensions;
using Orbelin.Client.Master;

namespace Orbelin.Client;

/// <summary>An index from each content that enemies drop to the quests where they do.</summary>
public sealed class DropInfoManager : Singleton<DropInfoManager>
{
    private const int QuestsPerTask = 25;

    private Dictionary<(ContentType, uint), HashSet<uint>>? dropInfos;

    private DropInfoManager()
    {
    }

    /// <summary>The index of just these quests. It only reads the tables, so any thread may call it.</summary>
    public static Dictionary<(ContentType, uint), HashSet<uint>> GetByQuestIds(uint[] questIds)
    {
        var index = new Dictionary<(ContentType, uint), HashSet<uint>>();
        foreach (var questId in questIds)
        {
            var dungeonId = QuestMaster.GetRecordByQuestId(questId).OrThrow().DungeonId;
            var drops = DungeonEnemyMaster.GetRecordsByDungeonId(dungeonId)
                .SelectMany(enemy => EnemyDropMaster.GetRecordsByEnemyId(enemy.EnemyId));
            foreach (var drop in drops)
            {
                index.GetOrAdd((drop.ContentType, drop.ContentId), _ => []).Add(questId);
            }
        }

        return index;
    }

    /// <summary>Builds the index once. A second call completes at once, even before the first has.</summary>
    public async Task Build()
    {
        if (dropInfos != null)
        {
            return;
        }

        // Held in a local, so that a build overtaken by a refresh leaves the next one's index alone.
        var index = dropInfos = [];
        var shares = await Task.WhenAll(EnumerableExtensions.Chunk(QuestMaster.GetAllRecords(), QuestsPerTask)
            .Select(quests => quests.Select(quest => quest.QuestId).ToArray())
            .Select(questIds => Frame.RunInBackground(() => GetByQuestIds(questIds))));

        foreach (var (content, questIds) in shares.SelectMany(share => share))
        {
            index.GetOrAdd(content, _ => []).UnionWith(questIds);
        }
    }

    /// <summary>Null when nothing drops the content, or before the index is built.</summary>
    public IReadOnlySet<uint>? FindDropQuestIds(ContentType contentType, uint contentId) =>
        dropInfos?.GetValueOrDefault((contentType, contentId));

    protected override void OnRefresh() => dropInfos = null;
}
