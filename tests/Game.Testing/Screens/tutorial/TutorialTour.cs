/*
 * Walks the tutorial's citadel step through its three parts: naming the crane, the facility tab
 * and the staff tab. In each, a talk is tapped through until a cursor points at a control, and
 * clicking that control opens the next part. The tap counts must match the lines of the talks, as
 * a tap too few would leave the cursor unshown.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Tutorial;

namespace Game.Testing.Screens;

/// <summary>The tutorial's talks, cursors and focus, through the citadel.</summary>
public sealed class TutorialTour : Tour
{
    protected override bool HearsTalks => true;

    protected override TestGame Start(TestGameOptions options) =>
        TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_Intro), options);

    protected override void Walk()
    {
        // The overlay is found once and serves every later talk, in the scene and under its tabs.
        var overlay = Game.Find<TutorialObject>();
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Intro", overlay);
        Game.TapThrough(4);
        Show<TutorialCursor>("EditButton", Game.Find<CitadelView>().CranNameEditButton);
        Game.Click(Glyph.Edit);
        Show<ChangeCranNameWindow>("Tutorial");
        Game.Host.Type(Game.Find<UIInputField>().InputField, "Lantern");
        // A short step lets the typed name reach the window before it is shown.
        Game.Host.StepSeconds(0.1);
        Show<ChangeCranNameWindow>("TutorialTyped");
        Game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton);
        // Applying the name takes a moment, so a second is stepped before the dialog is expected.
        Game.Hurry(() => Game.Host.StepSeconds(1));
        Show<CommonDialog>("TutorialNamed");
        Game.Click(TextData.Common.Close);
        Show<TutorialNavigation>("Named", overlay);
        Game.TapThrough(2);
        Show<TutorialCursor>("FacilityTab", Game.Find<CitadelView>().FacilityTab);

        // Nothing is built yet, so every row says what its facility does.
        Game.Click(Game.Find<CitadelView>().FacilityTab);
        Game.Host.StepSeconds(0.3);
        Show<FacilityView>("Tutorial", overlay);
        // Two taps move the talk on under the same tab, which is then shown a second time.
        Game.TapThrough(2);
        Show<FacilityView>("TutorialNext", overlay);
        Game.TapThrough(1);
        Show<TutorialCursor>("GuildStaffTab", Game.Find<CitadelView>().GuildStaffTab);

        // The last line under the staff's tab sends the player to the shop.
        Game.Click(Game.Find<CitadelView>().GuildStaffTab);
        Game.TapThrough(1);
        Show<TutorialNavigation>("GuildStaffKnack", overlay);
        Game.TapThrough(2);
        Show<TutorialNavigation>("GuildStaff", overlay);
    }
}
