/*
 * Presses the explore screen's buttons in a running game and checks what they do to the battle:
 * the auto button's round of speeds, a press during the opening wipe, and the hold that an open
 * window puts on the automatic advance. Tests start a game, act through captions and windows, then
 * compare the screen with BattleManager, BattleMessageManager and the stored PlayData. The host is
 * entered before singletons are read, after the steps that advance the game.
 */
using Game.Testing.Screens;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.ShaderControl;
using Orbelin.Client.Scene.Explore;

namespace Game.Tests.ExploreScenes;

public sealed class ExploreControlsTests
{
    private const uint ThreeFloors = 101001;

    [Fact]
    public void The_auto_button_goes_round_its_speeds_and_each_press_is_kept_for_the_next_run()
    {
        using var game = ExploreSteps.StartInBattle(Players.MidGame, ThreeFloors);
        game.Click(TextData.Explore.ButtonAutoPlay);
        var manager = BattleManager.Instance;

        // An open window holds the battle, so that each press can be read before the next.
        game.Click(TextData.Explore.ButtonMenu);
        // The first press, from None to Auto, is already stored here; the three presses in the
        // loop add AutoSpeed, AutoHighSpeed and None.
        List<AutoModeType> seen = [Stored()];
        game.PressBack();
        for (var press = 0; press < 3; press++)
        {
            game.WaitForBattle();
            // The caption depends on the mode: one text while auto is off, another while it runs,
            // so the button is looked up by whichever is shown.
            game.Click(game.Shows(TextData.Explore.ButtonAutoPlay)
                ? TextData.Explore.ButtonAutoPlay
                : TextData.Explore.ButtonAutoPlaying);
            seen.Add(Stored());
        }

        Assert.Equal(
            [AutoModeType.Auto, AutoModeType.AutoSpeed, AutoModeType.AutoHighSpeed, AutoModeType.None],
            seen);
        Assert.Equal(AutoModeType.None, manager.AutoMode);
        Assert.True(game.Shows(TextData.Explore.ButtonAutoPlay));

        AutoModeType Stored()
        {
            // Reads the saved PlayData and not the manager, which shows that a press is stored at
            // once and not only when the run ends.
            game.Host.Enter();
            return LocalDataManager.Get<PlayData>().AutoMode;
        }
    }

    [Fact]
    public void Auto_pressed_while_the_wipe_opens_on_the_first_floor_takes_over_the_fight()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        var wipe = game.Find<TransitionScreenView>().GetComponentInChildren<GrayScaleCutout>()!;
        game.Host.StepUntil(() => wipe.CutoutTime is > 0 and < 0.5f, description: "the wipe half open");
        // Makes sure that the press below falls before the fight, while the battle is still being
        // set up.
        Assert.Equal(BattleStep.Setup, BattleManager.Instance.Step);

        var caption = game.Text(TextData.Explore.ButtonAutoPlay);
        var auto = game.Find<UIButton>(button => button.UIText?.text == caption);
        game.Host.Click(auto.Transform.ScreenBounds().Center);
        game.WaitForBattle();
        game.Host.StepSeconds(0.5);

        Assert.Equal(AutoModeType.Auto, BattleManager.Instance.AutoMode);
        Assert.True(game.Shows(TextData.Explore.ButtonAutoPlaying));
    }

    [Fact]
    public void An_open_window_holds_the_automatic_advance_and_the_log_history_is_one_window_without_repeats()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        game.AutoAtFullSpeed();
        game.WaitForBattle();

        game.Click(TextData.Explore.ButtonLog);
        var history = game.Window<LogHistoryWindow>();

        // A request made just before the window opened may still show its message.
        game.Host.StepSeconds(0.5);
        game.Host.Enter();
        // Messages less those still queued gives the number already shown: 12 messages with 4
        // waiting make 8. Three seconds under the open window must not change it.
        var released = BattleMessageManager.Instance.Messages.Count - BattleMessageManager.Instance.MessageQueue.Count;
        game.Host.StepSeconds(3);
        game.Host.Enter();
        Assert.Equal(
            released,
            BattleMessageManager.Instance.Messages.Count - BattleMessageManager.Instance.MessageQueue.Count);
        // The history lists waiting messages too, so it is compared with the whole count and not
        // with the released one.
        Assert.Equal(BattleMessageManager.Instance.Messages.Count, history.ScrollItems.Count);

        game.PressBack();
        game.WaitForBattle();
        game.Click(TextData.Explore.ButtonLog);
        // The window is reused, so filling it again must replace its items; appending would leave
        // more items than messages.
        Assert.Same(history, game.Window<LogHistoryWindow>());
        game.Host.Enter();
        Assert.Equal(BattleMessageManager.Instance.Messages.Count, history.ScrollItems.Count);
    }
}
