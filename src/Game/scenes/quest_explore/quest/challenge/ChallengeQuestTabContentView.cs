/*
 * Joins the list of challenge quests to its detail panel, and wraps each quest id in a
 * ChallengeQuestInfo.
 */
namespace Orbelin.Client.Scene.Quest;

public sealed class ChallengeQuestTabContentView
    : QuestListTabContentView<ChallengeQuestScrollView, ChallengeQuestDetailPanelView>
{
    public static readonly Template<ChallengeQuestTabContentView> Template = new(tab =>
        tab.Build(ChallengeQuestScrollView.Template, ChallengeQuestDetailPanelView.Template));

    protected override QuestInfo CreateInfo(uint questId) => new ChallengeQuestInfo(questId);
}
