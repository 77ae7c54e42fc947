/*
 * Walks the tutorial from just before its ticket draw to the cursor on the citadel button.
 * TutorialGachaId leads to both the tab, through its group in the master table, and the draw
 * button within it. After the draw the tour waits for the results and the tutorial's overlay,
 * opens the drawn character's details and closes them again. Each talk is tapped through before
 * the control it leads to is clicked.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Tutorial;
using static Constants.TutorialConstants;

namespace Game.Testing.Screens;

/// <summary>The tutorial's ticket draw.</summary>
public sealed class TutorialGachaTour : Tour
{
    protected override bool HearsTalks => true;

    protected override TestGame Start(TestGameOptions options) =>
        TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha), options);

    protected override void Walk()
    {
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Gacha", Game.Find<TutorialObject>());
        Game.TapThrough(2);
        // The draw's record must exist in the master table; its group then picks the tab.
        var group = GachaMaster.GetRecordByGachaId(TutorialGachaId)!.GroupId;
        var tab = Game.Find<GachaSelectButtonListView>().GachaButtons[group];
        Show<TutorialCursor>("TicketTab", tab);
        Game.Click(tab);
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Ticket", Game.Find<TutorialObject>());
        Game.TapThrough(2);
        Game.Host.StepSeconds(0.6);
        Game.TapThrough(1);
        // Single makes the tour fail if the tab offers this draw twice or not at all.
        var draw = Game.Find<GachaButtonListView>().GachaButtons.Single(each => each.GachaId == TutorialGachaId);
        Show<GachaButtonView>("Tutorial", draw);
        Game.Click(draw.Button);
        Show<CommonDialog>("TutorialDraw");
        Game.Click(Game.Window<CommonDialog>().AcceptButton);
        // Both must be active: the results alone may show before the tutorial's next talk is there
        // to be tapped.
        Game.Hurry(() => Game.Host.StepUntil(() => Game.Find<GachaView>().ResultView.Owner.ActiveInHierarchy
            && Game.Find<TutorialObject>().Owner.ActiveInHierarchy));
        Game.Host.StepSeconds(0.3);
        Show<GachaResultView>("Drawn", Game.Find<TutorialObject>());
        Game.TapThrough(2);
        Show<GachaResultView>("Tutorial", Game.Find<GachaResultView>().ContentView);
        // The ticket draws one character, and Single would throw on any other number of results.
        Game.Click(Game.Find<GachaResultView>().ContentView.Items.Single());
        Show<CharacterDetailWindow>("Tutorial");
        Game.Click(Glyph.Close);
        Game.Host.StepSeconds(0.3);
        Game.TapThrough(1);
        Show<TutorialCursor>("FooterCitadel", Game.Find<FooterView>().ButtonOf(Scenes.Citadel));

    }
}
