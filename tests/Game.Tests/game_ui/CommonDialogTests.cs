/*
 * Plays the common dialog and the loading icon in a running game, pressing buttons, the back key
 * and the area outside as a player would. Open shows a dialog with a given type and message, while
 * Ask poses a yes-or-no question, performs one action and returns the answer. The game is started
 * afresh for each test and disposed after it, so open windows do not carry over.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.LoadingScreen;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Title;
using Orbelin.Client.Tutorial;

namespace Game.Tests.GameUI;

public sealed class CommonDialogTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_type_shows_its_buttons()
    {
        // The captions are compared in the order in which the buttons are found, so No has to come
        // before Yes.
        foreach (var (type, captions) in new (CommonDialog.Type, string)[]
        {
            (CommonDialog.Type.None, ""),
            (CommonDialog.Type.Default, "No Yes"),
            (CommonDialog.Type.Accept, "Yes"),
            (CommonDialog.Type.Reject, "No"),
            (CommonDialog.Type.Close, "Close"),
        })
        {
            var dialog = Open(type);
            Assert.Equal(captions, string.Join(' ', game.FindAll<UIButton>(dialog).Select(button => button.text)));

            // The window's closing sound answers a press, so the buttons make none of their own.
            Assert.Equal(
                [UIButton.UIButtonSe.None, UIButton.UIButtonSe.None],
                new[] { dialog.AcceptButton.Se, dialog.RejectButton.Se });

            // The back key closes even the type without buttons, and this clears the screen for
            // the next round.
            game.PressBack();
            Assert.True(dialog.IsDestroyed);
        }
    }

    [Fact]
    public void Only_yes_accepts_a_question_however_slowly_it_is_pressed()
    {
        // A press held for two seconds still counts as a click. The other ways out, including a
        // change of scene while the question is open, complete it with false instead of leaving
        // its caller waiting.
        Assert.True(Ask(() => game.Host.LongPress(game.Host.FindLabel("Yes"), seconds: 2)));
        Assert.False(Ask(() => game.Click(TextData.Common.No)));
        Assert.False(Ask(game.PressBack));
        Assert.False(Ask(game.ClickOutside));
        Assert.False(Ask(() => game.GoTo(new TitleSceneArgument())));
    }

    [Fact]
    public void A_window_can_refuse_the_outside_and_the_tutorial_silences_the_back_key()
    {
        var dialog = Open(CommonDialog.Type.Close);
        // Each setting blocks one way out: this one the touch outside, the tutorial step below the
        // back key. The dialog has to survive both.
        dialog.CloseIfTouchOutside = false;
        TutorialManager.Instance.SetStep(TutorialStep.Home_Intro);

        game.ClickOutside();
        game.PressBack();

        Assert.Same(dialog, game.TopWindow);
    }

    [Fact]
    public void A_touch_outside_closes_a_global_dialog_before_one_of_the_scene_whatever_their_priorities()
    {
        var inScene = CommonDialog.Create(
            CommonDialog.Type.Close, "Scene", "Beneath", CommonDialog.DefaultWidth, isGlobal: false)!;
        // A high priority does not lift a scene window above a global one: the first touch closes
        // only the global dialog, the second this one.
        inScene.DisplayPriority = 99;
        game.Open(inScene);
        var global = CommonDialog.Create(
            CommonDialog.Type.Close, "Error", "Above", CommonDialog.DefaultWidth, isGlobal: true)!;
        game.Do(() => PopupManager.Open(global, isGlobal: true, inputProtect: true).Forget());

        game.ClickOutside();

        Assert.Equal((false, true), (global.IsAlive(), inScene.IsAlive()));
        game.ClickOutside();
        Assert.False(inScene.IsAlive());
    }

    [Fact]
    public void A_long_message_scrolls_from_its_top_within_the_cap()
    {
        // Sixty lines are far taller than the cap, so the view stops at 500 and the rest is
        // reached by scrolling.
        var dialog = Open(CommonDialog.Type.Close, string.Join('\n', Enumerable.Range(1, 60)));
        Assert.Equal(500, dialog.ScrollView.Transform.Size.Y, tolerance: 1);
        // A normalized position of 1 is the top and 0 the bottom, so wheeling down must lower it.
        Assert.Equal(1, dialog.ScrollView.ScrollRect.VerticalNormalizedPosition, tolerance: 0.001);

        game.Host.Wheel(dialog.ScrollView, -3);

        Assert.True(dialog.ScrollView.ScrollRect.VerticalNormalizedPosition < 0.9);
    }

    [Fact]
    public void A_short_message_sits_in_the_middle_and_a_long_one_wraps_clear_of_the_scrollbar()
    {
        var dialog = Open(CommonDialog.Type.Close, "Short");
        // Half a unit is allowed for rounding.
        Assert.Equal(dialog.Transform.WorldBounds.Center.X, Message(dialog).WorldBounds.Center.X, tolerance: 0.5);
        game.PressBack();

        // One line of 200 sentences has no breaks of its own, so it fits only by wrapping. The
        // scrollbar must be showing, or the comparison of edges below would prove nothing.
        dialog = Open(CommonDialog.Type.Close, string.Join(' ', Enumerable.Repeat("A rather long sentence.", 200)));
        var bar = dialog.ScrollView.ScrollRect.VerticalScrollbar!;
        Assert.True(bar.Owner.ActiveInHierarchy);
        Assert.False(dialog.ContentText.Text.IsOverflowing);
        Assert.True(Message(dialog).WorldBounds.XMax <= bar.Transform.WorldBounds.X);

        static RectTransform Message(CommonDialog dialog) => dialog.ContentText.Transform;
    }

    [Fact]
    public void The_loading_icon_shows_until_the_last_scope_ends_and_keeps_its_shape()
    {
        var (outer, inner) = (new LoadingScope(blockInput: true), new LoadingScope(blockInput: false));
        // Taken while both scopes are open. The same positions must come back after the icon has
        // been hidden and shown again.
        var positions = CirclePositions();
        outer.Dispose();
        // The scope opened first has ended, but the inner one still holds the icon.
        Assert.Single(game.FindAll<LoadingIcon>());
        inner.Dispose();
        Assert.Empty(game.FindAll<LoadingIcon>());

        using var again = new LoadingScope(blockInput: true);
        Assert.Equal(positions, CirclePositions());

        Vector2[] CirclePositions() =>
            [.. game.Find<LoadingIcon>().Owner.Children.Select(circle => circle.Transform.AnchoredPosition)];
    }

    private CommonDialog Open(CommonDialog.Type type, string message = "Message") =>
        game.Open(CommonDialog.Create(type, "Title", message, CommonDialog.DefaultWidth, isGlobal: false)!);

    /// <summary>
    /// The question is left unawaited at first, since it completes only through the answer.
    /// Settling in between lets the window finish opening, so that there is something to press.
    /// </summary>
    private bool Ask(Action answer)
    {
        var question = CommonDialog.Ask("Title", "Well?");
        game.Settle();
        answer();
        return game.Host.Await(question);
    }
}
