namespace Orbelin.Client.Scene.Quest;

public sealed class NormalQuestTabContentView
    : QuestListTabContentView<NormalQuestScrollView, NormalQuestDetailPanelView>
{
    public static readonly Template<NormalQuestTabContentView> Template = new(tab =>
        tab.Build(NormalQuestScrollView.Template, NormalQuestDetailPanelView.Template));

    protected override QuestInfo CreateInfo(uint questId) => new NormalQuestInfo(questId);
}
