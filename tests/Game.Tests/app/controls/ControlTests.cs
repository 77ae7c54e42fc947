/*
 * Drives buttons and scroll views through a test host, with simulated clicks, wheel turns and
 * stepped frames, and then reads back what was heard or where the content stands. The tests share
 * one pattern: build the control, step so that it starts and is laid out, act, step again and
 * compare with the state noted before. The sideways list needs its own item type, because its
 * cells are made from a template and not given as ready content.
 */
using Modules.UI;
using Modules.UI.VirtualScroll;
using Orbelin.Client;
using Se = Orbelin.Client.UIButton.UIButtonSe;
using Sounds = Constants.Sounds;

namespace Game.Tests.App;

public sealed class ControlTests
{
    /// <summary>
    /// Each sound is given a pure tone of its own pitch, so the recording alone tells which one was
    /// played.
    /// </summary>
    private static readonly (Sounds.Se Sound, double Hertz)[] Pitches =
        [(Sounds.Se.button_positive, 500), (Sounds.Se.button_negative, 1000), (Sounds.Se.button_tab, 2000)];

    [Theory]
    [InlineData(Se.None, Sounds.Se.None)]
    [InlineData(Se.button_positive, Sounds.Se.button_positive)]
    [InlineData(Se.button_negative, Sounds.Se.button_negative)]
    [InlineData(Se.button_tab, Sounds.Se.button_tab)]
    public void A_click_is_reported_and_sounds_as_the_button_is_set_at_that_moment(Se kind, Sounds.Se expected)
    {
        var recorder = new AudioRecorder();
        using var host = new TestHost(new() { Audio = recorder });
        TestSounds.Start();
        foreach (var (sound, hertz) in Pitches)
        {
            TestSounds.Install(Sounds.SeDefine[sound].ResourcePath, Tones.Clip((hertz, 0.5)));
        }

        var button = new UIButton { Se = Se.button_tab };
        TestCanvas.Create(new Image().With(new Button(), button).Sized(200, 100));
        var clicks = 0;
        button.OnClick(() => clicks++);
        host.Step();
        // The kind changes only after the handler is attached and a frame has run, so a button
        // that had kept its first sound, button_tab, would fail here.
        button.Se = kind;

        host.Click(button);
        var heard = recorder.Record(host, 0.2);

        Assert.Equal(1, clicks);
        // SingleOrDefault throws if two tones are heard. If none is, it gives a default tuple,
        // whose Sound is the zero value of the enum, and that is what the None case is compared
        // with.
        Assert.Equal(expected, Pitches.SingleOrDefault(pitch => heard.Level(pitch.Hertz) > 0.05).Sound);
    }

    [Fact]
    public void A_scroll_view_moves_only_while_its_content_is_too_large()
    {
        using var host = SkinHost.Start();
        var filler = Skin.Stack().Fixed(height: 100);
        var view = Skin.Scroll(filler).Sized(600, 400);
        Skin.Canvas(view).With(new EventSystem());
        host.Step(3);
        // The top edge is noted while the content of 100 still fits the height of 400; it is the
        // mark for both later comparisons.
        var (scroll, top) = (view.ScrollRect, filler.Transform.ScreenBounds().YMax);
        Assert.False(scroll.Vertical);
        Assert.Equal(600, scroll.Viewport.Size.X);

        filler.Fixed(height: 2000);
        host.Step(3);
        host.Wheel(view, -4);
        host.StepSeconds(1);
        // Screen y grows upwards, so scrolling down lifts the top edge of the content. The
        // viewport must also have given up part of its 600 width once the content overflows.
        Assert.True(filler.Transform.ScreenBounds().YMax > top + 400);
        Assert.True(scroll.Viewport.Size.X < 600);
        Assert.False(scroll.Horizontal);

        // The content shrinks while it is scrolled away, so the view has to bring it back to its
        // first place as well as turn the axis off.
        filler.Fixed(height: 100);
        host.StepSeconds(1);
        Assert.False(scroll.Vertical);
        Assert.Equal(top, filler.Transform.ScreenBounds().YMax, tolerance: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_the_wheel_down_moves_on_along_a_sideways_view(bool grownAfterShowing)
    {
        using var host = SkinHost.Start();
        var filler = Skin.Stack().Fixed(grownAfterShowing ? 100 : 2000, 100);
        var view = Skin.ScrollRow(100, filler).Fixed(width: 600);
        TestCanvas.Create(view);
        host.Step(3);
        // Only the second case changes here, from 100, which fits the width of 600, to 2000. It
        // covers an axis that is turned on after the view has been shown; in the first case the
        // size stays as it was.
        filler.Fixed(2000, 100);
        host.Step(3);

        host.Wheel(view, -2);
        host.StepSeconds(1);

        Assert.True(view.ScrollRect.HorizontalNormalizedPosition > 0.1f);
    }

    // A recycling list keeps its axis on from the start, so it is enabled already scrolling sideways.
    [Fact]
    public void Turning_the_wheel_down_moves_on_along_a_sideways_list()
    {
        using var host = SkinHost.Start();
        var list = new Numbers { Contents = [.. Enumerable.Range(0, 12)] };
        var view = Skin.List(list, Numbers.Item, Direction.Horizontal).Fixed(600, 200);
        TestCanvas.Create(view);
        host.Step(3);
        Assert.True(view.ScrollRect.Horizontal);

        host.Wheel(view, -2);
        host.StepSeconds(1);

        var position = view.ScrollRect.HorizontalNormalizedPosition;
        Assert.True(position > 0.1f, $"the list stands at {position}");
    }

    [Fact]
    public void A_sideways_view_whose_content_shrinks_shows_it_from_its_start_again()
    {
        using var host = SkinHost.Start();
        var filler = Skin.Stack().Fixed(2000, 100);
        var view = Skin.ScrollRow(100, filler).Fixed(width: 600);
        TestCanvas.Create(view);
        host.Step(3);
        var left = filler.Transform.ScreenBounds().X;
        host.Wheel(view, -4);
        host.StepSeconds(1);
        // Moving along the row shifts the content to the left, so its left edge falls. This also
        // proves that the view is away from its start before the content shrinks.
        Assert.True(filler.Transform.ScreenBounds().X < left - 400);

        filler.Fixed(100, 100);
        host.StepSeconds(1);

        Assert.False(view.ScrollRect.Horizontal);
        Assert.Equal(left, filler.Transform.ScreenBounds().X, tolerance: 1);
    }

    private sealed class Numbers : VirtualScroll<int>
    {
        /// <summary>
        /// The offsets of -64 and 64 make an item 128 wide, so the twelve in the test take at least
        /// 1536, well past the list's width of 600, and there is something to scroll.
        /// </summary>
        public static readonly Template<Cell> Item = new(cell => Skin.Stack()
            .Spanning(Anchor.Bottom, Anchor.Top, new(-64, 0), new(64, 0)));

        /// <summary>
        /// The task is discarded and not awaited, so a test has to step some frames before it looks
        /// at the list.
        /// </summary>
        protected override void OnStart() => _ = UpdateContents(keepScrollPosition: false);

        public sealed class Cell : VirtualScrollItem<int>
        {
            /// <summary>
            /// The cell shows nothing of its number, as only its size matters to the scrolling.
            /// </summary>
            public override Task UpdateContents(int content, CancellationToken cancelToken) => Task.CompletedTask;
        }
    }
}
