/*
 * Fills the panel's slots for a challenge quest: the boss picture goes on the board, the fact slot
 * stays empty and the action slot takes the ranking button. The panel also receives the templates
 * of the two windows it opens on demand.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestDetailPanelView
{
    public static readonly Template<ChallengeQuestDetailPanelView> Template = new(panel =>
    {
        panel.challengeQuestRespawnWindowTemplate = ChallengeQuestRespawnWindow.Template;
        panel.challengeQuestRankingWindowTemplate = ChallengeQuestRankingWindow.Template;
        return panel.Build(
            onBoard: panel.bossImage = Skin.Picture(),
            fact: null,
            difficulty: panel.difficultyLevelText = Figure(),
            action: panel.rankingButton = Skin.Button(key: TextData.Quest.Ranking_Label, glyph: Glyph.Ranking),
            start: panel.startButton = NewStartButton());
    });
}
