/*
 * Lays out the four tab buttons on the list side and the four contents across the whole scene, and
 * fills the fields of QuestContentsView on the way. Initialize and Pages read those fields, so
 * they work only on a view that this template has built.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class QuestContentsView
{
    public static readonly Template<QuestContentsView> Template = new(view => Skin.Stack(
        Skin.Panel(Skin.Tabs(
                view.tabNormal = Skin.Tab(TextData.Quest.QuestType_Normal, Glyph.Quest),
                view.tabChallenge = Skin.Tab(TextData.Quest.QuestType_Challenge, Glyph.Ranking),
                view.tabTower = Skin.Tab(TextData.Quest.QuestType_Tower),
                view.tabArena = Skin.Tab(TextData.Quest.QuestType_Arena)))
            .OnListSide(),
        Skin.Pages(
                view.normalQuestTabContentView = NormalQuestTabContentView.Template.Create(),
                view.challengeQuestTabContentView = ChallengeQuestTabContentView.Template.Create(),
                view.towerTabContentView = new TowerTabContentView(),
                view.arenaTabContentView = new ArenaTabContentView())
            .Stretched()));
}
