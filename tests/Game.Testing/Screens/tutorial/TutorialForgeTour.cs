/*
 * Walks the tutorial from the start of its craft step to the cursor on the quest button. It crafts
 * an item, receives it, moves to the equipment scene by the footer and puts the item on a
 * character. Talks and cursors take turns: TapThrough goes through the lines of a talk, and the
 * control that the cursor then points at is clicked to go on. The tap counts follow the length of
 * each talk, so a talk that gains or loses a line needs its count changed.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Tutorial;

namespace Game.Testing.Screens;

/// <summary>The tutorial's first craft, and the weapon put on.</summary>
public sealed class TutorialForgeTour : Tour
{
    protected override bool HearsTalks => true;

    /// <summary>
    /// Starts from a player already at the craft step, so the earlier steps need not be played.
    /// </summary>
    protected override TestGame Start(TestGameOptions options) =>
        TestGame.Start(TutorialPlayers.At(TutorialStep.Craft_Intro), options);

    protected override void Walk()
    {
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Craft", Game.Find<TutorialObject>());
        Game.TapThrough(5);
        // Found by its focus id rather than by its text, the same id the craft view gives its
        // button.
        var craftButton = Game.Find<UIButton>(button => button.FocusId() == CraftDetailView.CraftButtonFocusId);
        Show<TutorialCursor>("CraftButton", craftButton);
        Game.Click(craftButton);
        Show<CommonDialog>("TutorialCraft");
        Game.Click(Game.Window<CommonDialog>().AcceptButton);
        // Steps until the result window is on top, so the tour does not depend on how long the
        // craft takes.
        Game.Hurry(() => Game.Host.StepUntil(() => Game.TopWindow is CraftResultWindow));
        Game.Settle();
        Show<CraftResultWindow>("Tutorial");
        Game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);
        Game.TapThrough(2);
        Show<TutorialCursor>("FooterEquipment", Game.Find<FooterView>().ButtonOf(Scenes.Equipment));

        // The footer button is the one the cursor points at; clicking it carries the tutorial into
        // the next scene.
        Game.Click(Game.Find<FooterView>().ButtonOf(Scenes.Equipment));
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Equipment", Game.Find<TutorialObject>());
        Game.TapThrough(1);
        Show<TutorialNavigation>("EquipmentSlots", Game.Find<TutorialObject>());
        Game.TapThrough(2);
        Show<TutorialNavigation>("EquipmentEvolve", Game.Find<TutorialObject>());
        Game.TapThrough(2);
        var equipButton = Game.Find<EquipmentDetailView>().EquipButtonImage;
        Show<TutorialCursor>("EquipButton", equipButton);
        Game.Click(equipButton);
        Show<EquipCharacterSelectWindow>("Tutorial");
        // Picks a character from the grid, which brings up the confirmation.
        Game.Click(Game.Find<EquipCharacterGridScrollItemView>());
        Show<EquipConfirmWindow>("Tutorial");
        Game.Click(Game.Window<EquipConfirmWindow>().EquipButton);
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Equipped", Game.Find<TutorialObject>());
        Game.TapThrough(2);
        Show<TutorialCursor>("FooterQuest", Game.Find<FooterView>().ButtonOf(Scenes.Quest));
    }
}
