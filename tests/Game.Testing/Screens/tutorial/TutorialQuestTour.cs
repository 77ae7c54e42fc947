/*
 * Walks the tutorial's quest step to its finishing dialog. It picks the first quest in the list,
 * starts it from the detail panel and chooses the first character in the party window. Waits
 * follow the clicks that open a panel or window, so that the next talk is there before it is shown
 * and tapped.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Tutorial;

namespace Game.Testing.Screens;

/// <summary>The tutorial's first party, and its end.</summary>
public sealed class TutorialQuestTour : Tour
{
    protected override bool HearsTalks => true;

    /// <summary>
    /// Starts at the step where the party is set up, with the earlier steps behind the player.
    /// </summary>
    protected override TestGame Start(TestGameOptions options) =>
        TestGame.Start(TutorialPlayers.At(TutorialStep.Quest_SetupExplore), options);

    protected override void Walk()
    {
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("QuestList", Game.Find<TutorialObject>());
        Game.TapThrough(3);
        Game.Click(Game.Find<NormalQuestScrollView>().ListItems[0]);
        Game.Host.StepSeconds(1);
        Show<TutorialNavigation>("QuestDetail", Game.Find<TutorialObject>());
        Game.TapThrough(1);
        var panel = Game.Find<NormalQuestDetailPanelView>();
        Show<TutorialCursor>("StartButton", panel.StartButton);
        Game.Click(panel.StartButton);
        Game.Host.StepSeconds(1);
        Show<PartyOrganizeWindow>("Tutorial", Game.Find<TutorialObject>());
        var window = Game.Window<PartyOrganizeWindow>();
        Game.TapThrough(9);
        // Takes the first cell of the list's first row, so the list must have at least one
        // character to offer.
        var cell = window.ScrollView.ListItems[0].GetComponentsInChildren<PartyOrganizeGridScrollElementView>()[0];
        Show<PartyOrganizeWindow>("TutorialPick", cell);
        Game.Click(cell);
        Game.Host.StepSeconds(0.3);
        Show<TutorialNavigation>("Picked", Game.Find<TutorialObject>());
        Game.TapThrough(2);
        Show<CommonDialog>("TutorialFinish");
        // Accepting this dialog is the tour's last act; nothing is shown after it.
        Game.Click(TextData.Tutorial.TutorialFinishDialog_Button);
    }
}
