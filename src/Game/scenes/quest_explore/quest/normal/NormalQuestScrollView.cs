/*
 * Arranges the quests in two groups of rows. SetContents in the base class deletes the old rows
 * and then calls AddRows, which places each title and its group in turn.
 */
using Modules.TextData;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>The normal dungeons and then the element ones, with titles when there are both.</summary>
public sealed class NormalQuestScrollView : QuestScrollView
{
    public static readonly Template<NormalQuestScrollView> Template = new(list => list.Build(
        NormalQuestScrollItemView.Template,
        list.normalDungeonTitle = Skin.Section(TextData.Quest.QuestGroup_Normal),
        list.elementDungeonTitle = Skin.Section(TextData.Quest.QuestGroup_Element)));

    private EngineObject normalDungeonTitle = null!;
    private EngineObject elementDungeonTitle = null!;

    protected override void AddRows()
    {
        // The titles outlast the rows, so each is moved to the end just before its own rows are
        // added.
        normalDungeonTitle.SetAsLastSibling();
        var hasNormal = AddGroup(QuestGroup.Normal);
        elementDungeonTitle.SetAsLastSibling();
        var hasElement = AddGroup(QuestGroup.Element);
        // With four normal quests and no element ones, hasElement is false and both titles are
        // hidden.
        normalDungeonTitle.SetActive(hasNormal && hasElement);
        elementDungeonTitle.SetActive(hasNormal && hasElement);
    }
}
