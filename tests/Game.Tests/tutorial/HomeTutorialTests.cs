/*
 * Checks the home scene's part of the tutorial: a new player is welcomed, the last line points at
 * the footer's gacha, and a tap there must store the next step before the scene changes. The tests
 * differ in when the tap lands: after the line, as the tap that ends it, or in the first frame the
 * button is lifted.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Tutorial;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class HomeTutorialTests
{
    [Fact]
    public void A_new_guildmaster_is_welcomed_and_a_tap_on_the_gacha_moves_the_step_on_before_the_scene_changes()
    {
        using var game = TestGame.Start(Players.New);
        Assert.Equal((Scenes.Home, TutorialStep.Home_Intro), (game.Scene, UserModel.Instance.Tutorial));
        Assert.True(game.Shows(Lines.Home_Intro_Navigation_1));
        var gacha = game.Find<FooterView>().ButtonOf(Scenes.Gacha);
        Assert.False(game.Host.CanClick(gacha));

        game.TapThrough(2);
        game.Hurry(() => game.Host.StepSeconds(1));
        Assert.True(game.Shows(Lines.Home_GotoGacha_Navigation_1));
        Assert.False(game.Host.CanClick(gacha));
        game.Tap();
        game.Host.StepSeconds(0.1);

        game.Host.Click(gacha);
        game.Host.StepSeconds(0.05);

        // A twentieth of a second after the click the step is stored but the scene is still home,
        // so a game closed in between resumes at the gacha's step.
        Assert.Equal(TutorialStep.Gacha_BeforeGacha, UserModel.Instance.Tutorial);
        Assert.Equal(Scenes.Home, game.Scene);
    }

    // The last line points at the gacha: the tap that ends it, on the gacha, presses the gacha once it is lifted.
    [Fact]
    public void A_tap_on_the_gacha_that_ends_the_last_line_moves_the_step_on()
    {
        using var game = AtTheLastLine(out var gacha);
        Assert.True(game.Shows(Lines.Home_GotoGacha_Navigation_1));
        Assert.False(game.Host.CanClick(gacha));

        game.Host.Click(gacha.Transform.ScreenBounds().Center);
        game.Host.StepSeconds(1);

        Assert.Equal(TutorialStep.Gacha_BeforeGacha, UserModel.Instance.Tutorial);
    }

    [Fact]
    public void A_tap_on_the_gacha_in_the_first_frame_it_is_lifted_is_stored_before_the_gacha_prepares_and_leads_on()
    {
        using var game = AtTheLastLine(out var gacha);
        game.Tap();
        game.Host.StepUntil(() => game.Host.CanClick(gacha));
        // Stays null if the gacha is never prepared, so the final check fails in that case too.
        TutorialStep? preparedAt = null;
        // Subscribed before the click, so that the step is read at the very moment the gacha
        // prepares and not after it.
        using var prepare = SceneManager.Instance.OnPrepareAsObservable()
            .Where(scene => scene.Identifier == Scenes.Gacha)
            .Subscribe(_ => preparedAt = UserModel.Instance.Tutorial);

        game.Click(gacha);
        game.Host.StepUntil(() => game.Scene == Scenes.Gacha);
        game.Settle();

        Assert.Equal(TutorialStep.Gacha_BeforeGacha, preparedAt);
        game.Expect(Lines.Gacha_SelectGachaTab_Navigation_1);
    }

    /// <summary>A new player's welcome, talked through to its last line, which points at the footer's gacha.</summary>
    private static TestGame AtTheLastLine(out UIButton gacha)
    {
        // Not disposed here: the caller owns the game and holds it in a using.
        var game = TestGame.Start(Players.New);
        gacha = game.Find<FooterView>().ButtonOf(Scenes.Gacha);
        game.TapThrough(2);
        game.Hurry(() => game.Host.StepSeconds(1));
        return game;
    }
}
