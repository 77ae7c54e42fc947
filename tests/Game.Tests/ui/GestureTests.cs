/*
 * Checks what buttons, swipe areas, snapping scrolls, trackers, links and text fields make of
 * pointer input over time. A test subscribes to a control's streams, mostly through Note, then
 * lets the host press, drag or wait, and compares the collected names in order. Because the order
 * of the list is the result, a stream must be subscribed before the gesture that should reach it.
 * SnappingPages supplies the scroll that the snap tests share.
 */
using Extensions;
using Modules.UI;
using Modules.UI.TextHyperlink;

namespace Game.Tests.UI;

public sealed class GestureTests : HostedTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> events = [];

    [Fact]
    public void A_hold_is_a_long_press_only_once_somebody_listens_for_one()
    {
        var button = new Button();
        TestCanvas.Create(new Image().With(button));
        Note(button.OnReleaseAsObservable(), "release");
        Note(button.OnLongPressReleaseAsObservable(), "long release");
        Note(button.OnCancelAsObservable(), "cancel");

        // The same hold is made twice. With nobody listening for a long press it ends as a plain
        // release; once there is a listener it reports "long" and then "long release". The drag
        // off the button adds the "cancel".
        Host.LongPress(button, 1);
        Note(button.OnLongPressAsObservable(), "long");
        Host.LongPress(button, 1);
        Host.Drag(button, new Vector2(300, 0));

        Assert.Equal(["release", "long", "long release", "cancel"], events);
    }

    [Fact]
    public void A_press_that_becomes_a_drag_of_the_list_under_it_is_cancelled_and_not_released()
    {
        var button = new Button();
        // The content is taller than the view, so there is something to scroll and the list can
        // take over the drag from the button.
        var content = new Image().Sized(400, 2000).Containing(new Image().Sized(400, 400).With(button));
        TestCanvas.Create(new ScrollRect { Content = content.Transform }.Sized(400, 400).Containing(content));
        Note(button.OnPressAsObservable(), "press");
        Note(button.OnReleaseAsObservable(), "release");
        Note(button.OnCancelAsObservable(), "cancel");

        Host.Drag(button, new Vector2(0, 60));

        Assert.Equal(["press", "cancel"], events);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_reports_nothing_and_one_switched_off_cancels_its_press()
    {
        var button = new Button { Interactable = false };
        TestCanvas.Create(new Image().With(button));
        // The button refuses presses at this moment, so the search for a point on it must not
        // demand that it can be pressed.
        var point = Host.PointOn(button, wantsPress: false);
        Note(button.OnPressAsObservable(), "press");
        Note(button.OnReleaseAsObservable(), "release");
        Note(button.OnCancelAsObservable(), "cancel");

        Host.Click(point);
        (button.Interactable, button.Enabled) = (true, false);
        // The click made while the button was not interactable adds nothing. This one, on a button
        // that is only switched off, gives the first "press" and "cancel".
        Host.Click(point);
        button.Enabled = true;
        Host.PointerDown(point);
        // Switched off between the pointer's down and up, which has to end the press as a cancel.
        // The later up must then add no release.
        button.Enabled = false;
        Host.Step();
        Host.PointerUp();

        Assert.Equal(["press", "cancel", "press", "cancel"], events);
    }

    [Fact]
    public void A_button_hidden_while_it_is_held_cancels_the_press_and_no_long_press_comes_when_it_is_shown_again()
    {
        var button = new Button();
        TestCanvas.Create(new Image().With(button));
        var point = Host.PointOn(button);
        Note(button.OnLongPressAsObservable(), "long");
        Note(button.OnReleaseAsObservable(), "release");
        Note(button.OnCancelAsObservable(), "cancel");

        Host.PointerDown(point);
        button.Owner.SetActive(false);
        Host.PointerUp();
        // One second is enough for a long press when the button is visible, so a timer that kept
        // running while it was hidden would report "long".
        Host.StepSeconds(1);
        button.Owner.SetActive(true);
        Host.Step();

        Assert.Equal(["cancel"], events);
    }

    [Fact]
    public void A_diagonal_swipe_counts_twice_and_a_slow_one_not_at_all()
    {
        var swipe = new UISwipeHandler();
        TestCanvas.Create(new Image().With(swipe));
        Note(swipe.OnSwipeLeftAsObservable(), "left");
        Note(swipe.OnSwipeRightAsObservable(), "right");
        Note(swipe.OnSwipeUpAsObservable(), "up");

        // Equal parts to the right and up pass the limit on both axes, so one drag reports two
        // directions.
        Host.Drag(swipe, new Vector2(150, 150));
        // Goes as far to the left as the first drag went to the right, but over 90 frames, and so
        // is too slow to count.
        Host.Drag(swipe, new Vector2(-150, 0), frames: 90);

        Assert.Equal(["right", "up"], events);
        Assert.True(swipe.IsSwipe);
    }

    [Fact]
    public void A_snapping_scroll_comes_to_rest_on_the_nearest_target()
    {
        var (scroll, content, pages) = SnappingPages();
        // Subscribed before the drag, so that the first notice cannot be missed.
        var reached = scroll.OnSnapAsObservable().FirstAsync();

        Host.Drag(scroll, new Vector2(0, 180));

        Assert.Same(pages[1], Host.Await(reached));
        // The second page lies at -400, so the content has to rise by 400 to bring it into place.
        Assert.Equal(400, content.Transform.LocalPosition.Y, 0.1);
    }

    [Fact]
    public void A_flung_snapping_scroll_keeps_its_momentum_while_it_glides_and_rests_still_on_the_target()
    {
        var (scroll, content, pages) = SnappingPages();
        var reached = scroll.OnSnapAsObservable().FirstAsync();

        Host.Drag(scroll, new Vector2(0, 180), frames: 3, fling: true);
        var before = content.Transform.LocalPosition.Y;
        Host.Step();
        // How far smoothing alone would carry the content in one frame: the remaining way times
        // smoothness times frame time, with the factor capped at 1. With 200 left and a factor of
        // 0.1 that is 20, and the real step must be more than 21 to show that momentum was added.
        var glide = (400 - before) * Math.Min(1, scroll.Smoothness * (float)Host.FrameTime);

        var after = content.Transform.LocalPosition.Y;
        Assert.True(after - before > glide + 1, $"{before} -> {after}");
        Assert.Same(pages[1], Host.Await(reached));
        // Stricter than the test of a plain drag: the content rests exactly on 400, and no speed
        // is left to move it on.
        Assert.Equal((400f, Vector2.Zero), (content.Transform.LocalPosition.Y, scroll.Velocity));
    }

    [Fact]
    public void A_snap_onto_where_the_content_already_rests_neither_moves_it_nor_reports_a_target()
    {
        var (scroll, content, pages) = SnappingPages();
        // A tiny offset from the first page, which must count as being there already; an exact
        // comparison would start a snap and report it.
        content.Transform.LocalPosition = new Vector2(0, 1e-6f);
        Note(scroll.OnSnapAsObservable(), "snap");

        scroll.Snap(pages[0]);
        Host.StepSeconds(1);

        Assert.Equal(new Vector2(0, 1e-6f), content.Transform.LocalPosition);
        Assert.Empty(events);
    }

    [Fact]
    public void A_snap_onto_a_target_that_is_gone_leaves_the_content_where_it_rests()
    {
        var (scroll, content, pages) = SnappingPages();
        Note(scroll.OnSnapAsObservable(), "snap");
        // The page stays registered with the scroll and is handed to Snap after its destruction.
        pages[1].DestroyImmediate();

        scroll.Snap(pages[1]);
        Host.StepSeconds(1);

        Assert.Equal(Vector2.Zero, content.Transform.LocalPosition);
        Assert.Empty(events);
    }

    [Fact]
    public void A_tracker_follows_its_target_through_the_camera_that_its_canvas_had_when_it_was_enabled()
    {
        var (tracker, late) = (new ScreenPositionTracker(), new ScreenPositionTracker());
        var target = new EngineObject().At(300, -200);
        TestCanvas.Create(new Image().With(tracker), target);
        // This canvas has no camera when its tracker is enabled, unlike the test canvas that holds
        // the other one.
        var withoutCamera = new Canvas().Containing(new Image().With(late));
        var offset = new Vector2(10, 20);
        var lateAt = late.Transform.Position;

        tracker.SetTarget(target.Transform, offset);
        late.SetTarget(target.Transform, offset);
        // Read before any frame has passed: SetTarget has to place the tracker itself.
        var atOnce = tracker.Transform.Position;
        target.Transform.Position += new Vector2(-400, 50);
        Host.Step();
        var followed = tracker.Transform.Position;
        withoutCamera.Camera = new Camera().Named("Late camera");
        // The canvas has its camera now, but the tracker still uses what it found when it was
        // enabled and so stays where it was. Only switching it off and on makes it look again.
        Host.Step();
        var withTheLateCamera = late.Transform.Position;
        late.Enabled = false;
        late.Enabled = true;
        Host.Step();

        // Worked out after the target moved. Taking the move of (-400, 50) off again gives the
        // place that the first reading has to match.
        var goal = target.Transform.Position + offset;
        Assert.Equal(
            [Round(goal - new Vector2(-400, 50)), Round(goal), Round(lateAt), Round(goal)],
            [Round(atOnce), Round(followed), Round(withTheLateCamera), Round(late.Transform.Position)]);

        // Rounding to two decimals takes out the small errors of converting between screen and
        // canvas.
        static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2));
    }

    [Fact]
    public void Only_a_click_on_a_link_reports_it()
    {
        var trigger = new HyperlinkClickEventTrigger();
        var label = new Label { Text = "see <link=\"terms\">this</link>" }.With(trigger).Sized(600, 100);
        TestCanvas.Create(label);
        trigger.OnHyperlinkActionAsObservable().Subscribe(events.Add);
        Host.Step();

        // Characters are counted without the tags, so in "see this" number 1 is the first "e",
        // outside the link, and number 5 is the "h" inside it.
        Host.Click(label.Transform.LocalToScreen(label.GetCharacterRect(1).Center));
        Host.Click(label.Transform.LocalToScreen(label.GetCharacterRect(5).Center));

        Assert.Equal(["terms"], events);
    }

    [Fact]
    public void A_link_held_past_its_time_reports_once_and_a_short_press_not_at_all()
    {
        var trigger = new HyperlinkLongPressEventTrigger();
        var label = new Label { Text = "<link=\"terms\">this</link> and more" }.With(trigger).Sized(600, 100);
        TestCanvas.Create(label);
        trigger.OnHyperlinkActionAsObservable().Subscribe(events.Add);
        Host.Step();
        var link = label.Transform.LocalToScreen(label.GetCharacterRect(1).Center);

        Host.PointerDown(link);
        // Half a second is too short and three seconds are long enough, so the limit lies between
        // them. The long hold must report once and not again for as long as it lasts.
        Host.StepSeconds(0.5);
        Host.PointerUp();
        Host.PointerDown(link);
        Host.StepSeconds(3);
        Host.PointerUp();

        Assert.Equal(["terms"], events);
    }

    /// <summary>
    /// Only the newly typed part counts. From "abcd" to "abXYXYcd" it is "XYXY", two equal halves,
    /// so one is taken out and "abXYcd" is left. "XYZW" has unequal halves and "aba" has no halves
    /// at all, so both stay as they are.
    /// </summary>
    [Theory]
    [InlineData("ああ", "", 0, "あ")]
    [InlineData("aba", "", 0, "aba")]
    [InlineData("abXYXY", "ab", 4, "abXY")]
    [InlineData("abXYXYcd", "abcd", 4, "abXYcd")]
    [InlineData("abXYZWcd", "abcd", 4, "abXYZWcd")]
    public void A_doubled_composition_is_taken_out_once(string text, string before, int caret, string repaired) =>
        Assert.Equal(repaired, FullWidthCharacterInputField.Repair(text, before, caret));

    [Fact]
    public void A_field_taken_up_selects_to_its_end_and_a_tap_that_doubles_its_word_leaves_it_once()
    {
        var field = new InputField { Text = "abc" };
        TestCanvas.Create(field.With(new FullWidthCharacterInputField()).Sized(600, 100));
        Host.Step();
        field.MoveCaret(1);
        field.Focus();
        Host.Step();

        // The caret goes to the end of "abc" while the anchor stays at 1 where the caret was, so
        // "bc" is selected.
        Assert.Equal((3, 1), (field.CaretPosition, field.SelectionAnchorPosition));

        field.Text = "";
        Host.Step();
        field.Text = "ああ";
        Host.Step();

        // A doubled word that arrives without a tap is left alone, since someone may have meant to
        // type it.
        Assert.Equal("ああ", field.Text);

        field.Text = "";
        // Lets the repair see the empty text, so that the whole of the next text counts as new.
        Host.Step();
        field.Text = "ああ";
        // Follows the change with no frame between, which is what marks the doubling as caused by
        // the tap.
        Host.PointerDown(new Vector2(5, 5));
        Host.PointerUp();

        Assert.Equal("あ", field.Text);
    }

    [Fact]
    public void A_field_already_taken_up_when_the_repair_is_switched_on_keeps_its_caret()
    {
        var field = new InputField { Text = "abc" };
        var repair = new FullWidthCharacterInputField { Enabled = false };
        TestCanvas.Create(field.With(repair).Sized(600, 100));
        Host.Step();
        field.MoveCaret(1);
        field.Focus();
        Host.Step();

        // The field got its focus while the repair was off. Switching it on must not be taken for
        // a new focus, which would select up to the end.
        repair.Enabled = true;
        Host.Step();

        Assert.Equal((1, 1), (field.CaretPosition, field.SelectionAnchorPosition));
    }

    /// <summary>
    /// Adds the name once for each notice and drops the value, so streams of different types can
    /// share one list.
    /// </summary>
    private void Note<T>(Observable<T> stream, string name) => stream.Subscribe(_ => events.Add(name));

    /// <summary>A scroll of two pages, 400 units apart, that snaps to either.</summary>
    private static (SnapScrollRect Scroll, Image Content, EngineObject[] Pages) SnappingPages()
    {
        EngineObject[] pages = [new EngineObject().At(0, 0), new EngineObject().At(0, -400)];
        var content = new Image().Sized(400, 2000).Containing(pages);
        var scroll = new SnapScrollRect { Content = content.Transform };
        TestCanvas.Create(scroll.Sized(400, 400).Containing(content));
        // Only registered objects are snap targets; being inside the content is not enough.
        scroll.RegisterTargets(pages);
        return (scroll, content, pages);
    }
}
