/*
 * Binds the shared quest-list tab to the list and detail panel of normal quests. On entry the rows
 * wait for the list's scroll to start.
 */
using Extensions;

namespace Orbelin.Client.Scene.Quest;

public sealed class NormalQuestTabContentView
    : QuestListTabContentView<NormalQuestScrollView, NormalQuestDetailPanelView>
{
    public static readonly Template<NormalQuestTabContentView> Template = new(tab =>
        tab.Build(NormalQuestScrollView.Template, NormalQuestDetailPanelView.Template));

    public override void OnEnter() => EnterAnimation().Forget(this);

    protected override QuestInfo CreateInfo(uint questId) => new NormalQuestInfo(questId);
}
