/*
 * Checks single widgets on a bare host with the skin, without a running game: the gauge, the
 * amount selector, the toggle, the chest, the list's entrance and the screen wipe. Shown puts a
 * widget on a canvas and steps the host before the test presses, types or lets time pass. Notices
 * are gathered in lists, so that missing or surplus ones show up as well as wrong values. Timed
 * effects are sampled midway and again at their end.
 */
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.Animation;
using Orbelin.Client.Module.Amount;
using Orbelin.Client.Module.ShaderControl;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Equipment;

namespace Game.Tests.GameUI;

public sealed class WidgetTests : IDisposable
{
    private readonly TestHost host = SkinHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The gauge shows gathered over required, so 1 of 4 gives 0.25. A requirement of zero cannot
    /// be divided by and is decided by whether anything was gathered.
    /// </summary>
    [Theory]
    [InlineData(1u, 4u, 0.25f)]
    [InlineData(0u, 0u, 0f)] // the last stage: nothing asked for, nothing gathered
    [InlineData(3u, 0u, 1f)] // copies chosen for a stage whose table asks for nothing
    public void The_evolution_gauge_fills_with_what_was_gathered_of_the_stage_s_requirement(
        uint exp, uint goal, float filled)
    {
        var gauge = EvolutionGaugeView.Template.Create();
        gauge.Set(exp, goal);

        Assert.Equal(filled, gauge.GetComponentInChildren<UISlider>()!.value);
    }

    [Fact]
    public void The_amount_stays_within_its_bounds()
    {
        var selector = Shown(AmountSelector.Template.Create().Sized(800, 72));
        var field = selector.GetComponentInChildren<UIInputField>()!;
        var buttons = selector.GetComponentsInChildren<UIButton>();
        List<int> told = [];
        selector.OnValueChangedAsObservable().Subscribe(told.Add);
        // Starts at 2 within 1 to 10. The subscription is already in place, yet no 2 is told, so
        // setting up is silent.
        selector.Set(2, 1, 10);

        // From 2 the clicks lead to 1, stay at 1, then go to 2, to 10, stay at 10, and return to
        // 1. The buttons are, in order, lowest, one less, one more and highest. The two clicks at
        // a bound change nothing and tell nothing.
        Array.ForEach([1, 1, 2, 3, 2, 0], index => host.Click(host.PointOn(buttons[index], wantsPress: false)));
        Assert.Equal([1, 2, 10, 1], told);
        // At the lower bound the two buttons that lead down are off and the two that lead up are
        // on.
        Assert.Equal([false, false, true, true], buttons.Select(button => button.interactable));

        foreach (var typed in new[] { "99", "10", "", "0", "-3" })
        {
            field.text = "";
            host.Type(field, typed);
            host.PressKey(Key.Enter);
            // Whatever was typed, the field is rewritten to the value that holds: 99 becomes 10,
            // and -3 becomes 1.
            Assert.Equal($"{selector.Value}", field.text);
        }

        // Skips the four notices from the buttons. Five entries were typed but only four are told,
        // and equal values follow each other, so typing may repeat a value where the buttons stay
        // silent.
        Assert.Equal([10, 10, 1, 1], told[4..]);
    }

    // A count past a thousand million is typed whole; one past the integers' range is not a number and changes nothing.
    [Fact]
    public void Any_count_within_the_bounds_can_be_typed_whole()
    {
        var selector = Shown(AmountSelector.Template.Create().Sized(800, 72));
        var field = selector.GetComponentInChildren<UIInputField>()!;
        selector.Set(0, 0, int.MaxValue);

        List<(int, string)> shown = [];
        // The second text is int.MaxValue with a zero added, so it cannot be read as an int, and
        // the 1500000000 from the round before must stay.
        foreach (var typed in new[] { "1500000000", "21474836470" })
        {
            field.text = "";
            host.Type(field, typed);
            host.PressKey(Key.Enter);
            shown.Add((selector.Value, field.text));
        }

        Assert.Equal([(1500000000, "1500000000"), (1500000000, "1500000000")], shown);
    }

    // A real press lasts some frames; holding a step button must not count as more than its one click.
    [Fact]
    public void A_held_step_button_steps_once()
    {
        var selector = Shown(AmountSelector.Template.Create().Sized(800, 72));
        var buttons = selector.GetComponentsInChildren<UIButton>();
        List<int> told = [];
        selector.OnValueChangedAsObservable().Subscribe(told.Add);
        selector.Set(0, 0, 10);

        host.LongPress(buttons[2], 0.8);
        host.LongPress(buttons[2], 0.1);
        host.LongPress(buttons[1], 0.8);

        Assert.Equal([1, 2, 1], told);
        Assert.Equal("1", selector.GetComponentInChildren<UIInputField>()!.text);
    }

    [Fact]
    public void A_toggle_tells_only_of_real_changes()
    {
        var toggle = Shown(ToggleButton.Create(TextData.Common.Sort, null).Sized(240, 72));
        List<bool> told = [];
        toggle.OnChangeAsObservable().Subscribe(told.Add);

        host.Click(toggle);
        Assert.False(toggle.IsOn);
        toggle.Change(true);
        toggle.Set(false);
        host.Click(toggle);
        toggle.Change(true);

        // Two clicks, two changes and one Set bring a single notice, and the picture confirms that
        // the toggle ends up on.
        Assert.Equal([true], told);
        Assert.Equal(SkinArt.ChipOn!.Name, toggle.GetComponent<UIImage>()!.sprite!.Name);
    }

    [Fact]
    public void A_chest_rests_shakes_and_is_put_back()
    {
        var chest = Shown(ChestView.Epic.Create());
        var picture = chest.GetComponentInChildren<UIImage>()!.Transform;
        var rest = picture.WorldBounds;

        chest.Shake(0.5f, 20, 10, 90);
        host.StepSeconds(0.9);
        // At 0.9 seconds the chest is in its resting phase, and 0.3 seconds later it is out of
        // place, so both halves of the cycle are seen.
        Assert.Equal(rest, picture.WorldBounds);
        host.StepSeconds(0.3);
        Assert.NotEqual(rest, picture.WorldBounds);

        // Called while the picture is displaced. It must end at its first position and not take
        // the displaced one for its rest.
        chest.Shake();
        host.StepSeconds(1.5);
        Assert.Equal(rest, picture.WorldBounds);
    }

    [Fact]
    public void Rows_in_view_enter_in_turn_and_the_others_at_once()
    {
        var rows = Enumerable.Range(0, 8)
            .Select(_ => Skin.EnteringListItem(100, Skin.Card()).Fixed(height: 100)).ToList();
        var animation = new ListEnterAnimation();
        var scroll = Shown(Skin.Scroll(Skin.Column(rows)).Sized(600, 300).With(animation));

        animation.Prepare(rows);
        var playing = animation.Play(scroll, rows);
        host.StepSeconds(0.1);
        Assert.True(Content(0).Alpha > Content(1).Alpha);
        // The view is 300 high with rows of 100, so the third row is in view but still waits for
        // its turn, while the eighth lies below and is fully visible at once.
        Assert.Equal((0, 1), (Content(2).Alpha, Content(7).Alpha));

        host.Await(playing);
        Assert.All(rows, row => Assert.Equal(row.Transform.WorldBounds, row.Children[0].Transform.WorldBounds));
        host.Wheel(scroll, -1);
        host.StepSeconds(0.5);
        // A normalized position of 1 is the top, so anything less shows that the list can be
        // scrolled once the entrance is over.
        Assert.True(scroll.ScrollRect.VerticalNormalizedPosition < 1);

        CanvasGroup Content(int index) => rows[index].GetComponentInChildren<CanvasGroup>()!;
    }

    // A row without height that lies on the edge of the view overlaps nothing, and is still in view.
    [Fact]
    public void A_flat_row_on_the_edge_of_the_view_takes_its_turn()
    {
        var rows = new[] { 100, 0, 100, 100, 100 }
            .Select(height => Skin.EnteringListItem(height, Skin.Card()).Fixed(height: height)).ToList();
        var animation = new ListEnterAnimation();
        var scroll = Shown(Skin.Scroll(Skin.Column(rows)).Sized(600, 300).With(animation));
        var (viewport, content) = (scroll.ScrollRect.Viewport, scroll.ScrollRect.Content!);
        // Moves the content until the row without height lies exactly on the top edge of the view,
        // which leaves the first row just above it.
        content.AnchoredPosition += new Vector2(0, viewport.WorldBounds.YMax - rows[1].Transform.WorldBounds.Y);
        Assert.Equal(viewport.WorldBounds.YMax, rows[1].Transform.WorldBounds.YMax);

        animation.Prepare(rows);
        var playing = animation.Play(scroll, rows);
        host.StepSeconds(0.03);

        // The flat row takes the first turn, so the row after it has not begun at 0.03 seconds.
        // Were the flat row left out, this one would be first and already fading in.
        Assert.Equal(0, rows[2].GetComponentInChildren<CanvasGroup>()!.Alpha);
        host.Await(playing);
    }

    [Fact]
    public void A_cutout_covers_the_screen_and_a_second_wipe_waits_for_the_first()
    {
        var cutout = new GrayScaleCutout { CutoutColor = new Color(1, 0, 0), Duration = 0.5f };
        Shown(new Image { Sprite = SkinArt.Picture("title_background") }.With(cutout).Stretched());
        cutout.CutoutTime = 0;
        var bare = Middle();

        // Both wipes are started before either is awaited. The screen can be fully red once the
        // first ends only if the second has held back until then.
        var (closing, opening) = (cutout.In(refresh: true), cutout.Out(refresh: true));
        host.Await(closing);
        Assert.Equal(new Color(1, 0, 0), Middle());
        // Makes sure the bare picture is not red itself, without which the check before it would
        // say nothing.
        Assert.NotEqual(bare, Middle());

        host.Await(opening);
        Assert.Equal(bare, Middle());

        Color Middle()
        {
            using var screenshot = host.Screenshot();
            return screenshot[cutout];
        }
    }

    /// <summary>
    /// Returns the view that it was given, so creating and showing fit in one expression. The two
    /// steps let the view settle on its canvas before a test reads bounds or clicks.
    /// </summary>
    private T Shown<T>(T view)
        where T : Entity
    {
        TestCanvas.Create(view);
        host.Step(2);
        return view;
    }
}
