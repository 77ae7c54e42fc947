/*
 * Holds what the views of the quest scene share: the selected quest, the current tab and the
 * cached ids of the open quests. SetTab and SelectQuest announce their change, while the property
 * setters make theirs in silence. Refresh has to come before SetQuestSelection on a new visit,
 * because the selection may fall back on the cached ids.
 */
using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Explore;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed class QuestViewModel : ViewModel
{
    /// <summary>
    /// Null until the first request and again after Refresh. A tab without open quests has no
    /// entry.
    /// </summary>
    private Dictionary<QuestTab, uint[]>? openQuestIds;
    private Subject<uint>? onQuestSelect;
    private Subject<QuestTab>? onTabChange;

    /// <summary>0 when there is none.</summary>
    public uint SelectionQuestId { get; set; }

    public QuestTab CurrentTab { get; set; }

    /// <summary>Selects the quest, or else the first open one, without announcing it.</summary>
    public void SetQuestSelection(uint? questId)
    {
        // An id without a record counts as no id: the tab becomes Normal and its first open quest
        // is selected, or 0 if it has none.
        var quest = questId is { } id ? QuestMaster.GetRecordByQuestId(id) : null;
        CurrentTab = quest?.QuestTab ?? QuestTab.Normal;
        SelectionQuestId = quest?.QuestId ?? GetOpenQuestIds(QuestTab.Normal).FirstOrDefault();
    }

    /// <summary>The quests that could be started at the first request since <see cref="Refresh"/>.</summary>
    public uint[] GetOpenQuestIds(QuestTab tab)
    {
        openQuestIds ??= QuestMaster.GetAllRecords()
            .Where(quest => UserQuestModel.Instance.IsPossibleToChallenge(quest.QuestId))
            .GroupBy(quest => quest.QuestTab, quest => quest.QuestId)
            .ToDictionary(group => group.Key, group => group.ToArray());
        return openQuestIds.TryGetValue(tab, out var ids) ? ids : [];
    }

    public void Refresh() => openQuestIds = null;

    public void SetTab(QuestTab tab)
    {
        CurrentTab = tab;
        // None clears the tab without telling the subscribers.
        if (tab != QuestTab.None)
        {
            onTabChange?.OnNext(tab);
        }
    }

    public void SelectQuest(uint questId)
    {
        // Stored before the announcement, so that a subscriber who reads the property finds the
        // new quest.
        SelectionQuestId = questId;
        onQuestSelect?.OnNext(questId);
    }

    /// <summary>A run of the selected quest, with the party that is saved for it.</summary>
    public ExploreData BuildExploreData(uint floor) => new()
    {
        userFacilities = [.. UserFacilityModel.Instance.GetAllFacilitys()],
        questId = SelectionQuestId,
        floor = floor,
        userCharacterIds =
        [
            .. SaveDataManager.Get().QuestPartys
                .FirstOrDefault(party => party.OrganizationNo == SelectionQuestId)?.MemberUniqueIds ?? [],
        ],
    };

    /// <summary>
    /// The subject is made at the first request; a selection before that has no one to tell.
    /// </summary>
    public Observable<uint> OnQuestSelectAsObservable() => onQuestSelect ??= new();

    public Observable<QuestTab> OnTabChangeAsObservable() => onTabChange ??= new();
}
