/*
 * Walks the gacha scene through three draws, each reached by selecting the tab of its group. The
 * ten-draw is watched at several moments of its animation and followed to its results; the single
 * ticket draw is skipped; the last is left in the middle of its animation. Between draws the tour
 * returns to the gacha's top page, since the tabs and draw buttons are clicked there. News dialogs
 * may cover the results, so they are closed before the results are shown.
 */
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Gacha;

namespace Game.Testing.Screens;

/// <summary>The draws' page, the rates, a ten-draw caught in its animation, its results and their news.</summary>
public sealed class GachaTour : Tour
{
    private const uint TenDrawId = 100002;
    private const uint SingleTicketId = 300001;
    private const uint LegendaryId = 300004;

    protected override void Walk()
    {
        Game.GoTo(new GachaSceneArgument());
        LetSettle();
        Show<GachaScene>();
        Game.Click(TextData.Gacha.GachaRatio);
        LetSettle();
        Show<GachaRatioWindow>();
        Game.PressBack();

        // The first tab is whichever open gacha has the lowest Priority, and a new one may take its place.
        SelectGroupOf(TenDrawId);
        Game.Click(Game.Find<GachaButtonView>(button => button.GachaId == TenDrawId).Button);
        Game.Click(TextData.Common.Yes);
        // The three stops fall after 0.6, 1.9 and 3.5 seconds of these steps, so changing one wait
        // moves every stop after it.
        Game.Host.StepSeconds(0.6);
        Show<GachaAnimateView>("Gathering");
        Game.Host.StepSeconds(1.3);
        Show<GachaAnimateView>();
        Game.Host.StepSeconds(1.6);
        Show<GachaAnimateView>("Flash", reachable: Game.Find<GachaAnimateView>());
        Game.Hurry(() => Game.Host.StepSeconds(6));
        // A draw may bring no news, so the dialog is shown only where one is open.
        if (Game.TopWindow is CommonDialog)
        {
            Show<CommonDialog>("Announcement");
            CloseAnnouncements();
        }

        LetSettle();
        Show<GachaResultView>();
        Game.Click(TextData.Gacha.ReturnGachaTop);
        LetSettle();
        SelectGroupOf(SingleTicketId);
        Show<GachaScene>("Tickets");

        Game.Click(Game.Find<GachaButtonView>(button => button.GachaId == SingleTicketId).Button);
        Game.Click(TextData.Common.Yes);
        // The skip button is not active from the start of the animation, so the tour waits for it
        // before the click.
        Game.Host.StepUntil(() => Game.Find<GachaAnimateView>().SkipButton.Owner.ActiveInHierarchy);
        Game.Click(Game.Find<GachaAnimateView>().SkipButton);
        // Stops at whichever comes first, a news dialog or the results with their return button;
        // waiting for the dialog alone would not end after a draw without news.
        Game.Hurry(() => Game.Host.StepUntil(() => Game.TopWindow is CommonDialog || ShowsReturn()));
        CloseAnnouncements();
        Show<GachaResultView>("Single");

        Game.Click(TextData.Gacha.ReturnGachaTop);
        LetSettle();
        SelectGroupOf(LegendaryId);
        Game.Click(Game.Find<GachaButtonView>(button => button.GachaId == LegendaryId).Button);
        Game.Click(TextData.Common.Yes);
        Game.Host.StepSeconds(2.2);
        Show<GachaAnimateView>("Legendary");
    }

    private bool ShowsReturn() => Game.Shows(TextData.Gacha.ReturnGachaTop);

    /// <summary>
    /// The condition also does the work: each time it is checked with an idle dialog on top, it
    /// presses back. With two dialogs in a row it closes the first, steps on until the second is
    /// idle and closes that. It ends only when no window is open, the game is idle and the return
    /// button shows.
    /// </summary>
    private void CloseAnnouncements() => Game.Hurry(() => Game.Host.StepUntil(() =>
    {
        if (Game.TopWindow is CommonDialog && Game.IsIdle)
        {
            Game.PressBack();
        }

        return Game.TopWindow is null && Game.IsIdle && ShowsReturn();
    }));

    /// <summary>
    /// Finds the tab through the draw's group in the master table, so the tour does not depend on
    /// the order of the tabs. The id must be in that table, as a missing record would throw here.
    /// </summary>
    private void SelectGroupOf(uint gachaId)
    {
        var group = GachaMaster.GetRecordByGachaId(gachaId)!.GroupId;
        Game.Click(Game.Find<GachaSelectButtonListView>().GachaButtons[group]);
        LetSettle();
    }

    private void LetSettle() => Game.Hurry(() => Game.Host.StepSeconds(2));
}
