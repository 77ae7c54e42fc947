/*
 * Lays out the ranking window and hands its widgets to the fields that the rest of the class
 * drives. The tabs switch between two boards that share one list, and the empty notice sits inside
 * that list. The window's code toggles the notice, the reset time and the player's tab, so what is
 * visible is decided there.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestRankingWindow
{
    public static readonly Template<ChallengeQuestRankingWindow> Template = new(window => Skin.Window(
        title: Skin.Heading(TextData.Quest.ChallengeQuestRankingWindow_Title),
        body: Skin.Column(
            Skin.Row(
                Skin.Tabs(
                        window.topRankingTab = Tab(TextData.Quest.ChallengeQuestRankingWindow_TopRank),
                        window.userRankingTab = Tab(TextData.Quest.ChallengeQuestRankingWindow_PlayerRank))
                    .Share(),
                window.resetTimeRoot = Skin.Plate(
                    Skin.Icon(Glyph.Clock, IconSize.Small),
                    window.resetTimeText = Skin.Text().OneLine())),
            Skin.List(
                    window.rankingScrollView = new ChallengeQuestRankingScrollView(),
                    ChallengeQuestRankingScrollItemView.Template)
                .Containing(window.emptyRankingRoot =
                    Skin.EmptyNotice(TextData.Quest.ChallengeQuestRankingWindow_EmptyMessage).Owner)),
        buttons: Skin.Row(
            window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            window.rewardButton =
                Skin.Button(key: TextData.Quest.ChallengeQuestRankingWindow_RewardButton, glyph: Glyph.Gift)),
        size: WindowSize.Tall,
        animation: window.animationController = Skin.WindowAnimation()));

    /// <summary>
    /// Both tabs are made here, so they share the same click sound.
    /// </summary>
    private static UIButton Tab(Enum key) => Skin.Tab(key).Sounding(UIButton.UIButtonSe.button_tab);
}
