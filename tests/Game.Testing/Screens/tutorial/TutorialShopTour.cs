/*
 * Walks the tutorial's shop step, from its first talk to the cursor on the footer's craft button.
 * The blueprint tab is opened where the cursor points, and the dialog that comes after the talk
 * there is closed to let the tutorial go on.
 */
using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Tutorial;

namespace Game.Testing.Screens;

/// <summary>The tutorial's first blueprint, given in the shop.</summary>
public sealed class TutorialShopTour : Tour
{
    protected override bool HearsTalks => true;

    protected override TestGame Start(TestGameOptions options) =>
        TestGame.Start(TutorialPlayers.At(TutorialStep.Shop_Intro), options);

    protected override void Walk()
    {
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Shop", Game.Find<TutorialObject>());
        Game.TapThrough(3);
        var blueprintTab = Game.Find<ShopView>().TabView.BlueprintTab;
        Show<TutorialCursor>("BlueprintTab", blueprintTab);
        Game.Click(blueprintTab);
        Game.Host.StepSeconds(0.6);
        // These four taps end the talk and bring up the dialog shown next.
        Game.TapThrough(4);
        Show<CommonDialog>("TutorialBlueprint");
        Game.Click(Game.Window<CommonDialog>().CloseButton);
        Game.TapThrough(1);
        Show<TutorialCursor>("FooterCraft", Game.Find<FooterView>().ButtonOf(Scenes.Craft));
    }
}
