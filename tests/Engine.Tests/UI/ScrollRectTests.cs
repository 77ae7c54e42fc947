using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly TestHost host = Host();
    private readonly List<string> clicks = [];
    private readonly Scrollbar bar;
    private readonly ScrollRect scroll;
    private readonly Button[] rows;

    // A view of 200 on a content of 1000.
    public ScrollRectTests()
    {
        rows = [.. Enumerable.Range(0, 10).Select(i => PushButton(clicks, $"{i}").Fixed(height: 100))];
        var content = new ColumnLayout().Pinned(Anchor.Top).Fitted(width: false).Containing(rows);
        var handle = new Image();
        bar = new Scrollbar { Handle = handle, Direction = TrackDirection.BottomToTop }.With(new Image());
        scroll = new ScrollRect { Content = content.Transform, VerticalScrollbar = bar }.With(new RectClip());
        Show(scroll.Sized(100, 200).Containing(content), bar.Sized(20, 200).At(100, 0).Containing(handle));
        host.Step(2);
    }

    private float Offset => scroll.Content!.AnchoredPosition.Y;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_cancels_the_click()
    {
        host.Drag(rows[1], new Vector2(30, 80));
        host.StepSeconds(1);

        Assert.Equal(new Vector2(0, 80), Vector2.Round(scroll.Content!.AnchoredPosition));
        Assert.Equal((0.9f, 0.2f), (MathF.Round(bar.Value, 3), bar.Size));
        host.Click(rows[2]);
        Assert.Equal(["2"], clicks);
    }

    [Fact]
    public void A_fling_coasts_and_comes_to_rest_at_the_end()
    {
        host.Drag(rows[1], new Vector2(0, 200), frames: 4, fling: true);
        host.Step(3);
        Assert.InRange(Offset, 250, 700);

        host.StepSeconds(3);
        Assert.Equal(800, Offset, 0.02f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(MovementType.Clamped, 0, 0)]
    [InlineData(MovementType.Elastic, -40, 0)]
    [InlineData(MovementType.Unrestricted, -100, -100)]
    public void Pulling_past_the_top_depends_on_the_movement_type(MovementType type, float held, float released)
    {
        scroll.MovementType = type;
        scroll.Inertia = false;

        host.PointerDown(new Vector2(200, 250));
        host.MovePointer(new Vector2(200, 200));
        host.MovePointer(new Vector2(200, 150));
        Assert.Equal(held, Offset, 0.02f);

        host.PointerUp();
        host.StepSeconds(1);
        Assert.Equal(released, Offset, 0.02f);
    }

    [Fact]
    public void The_wheel_the_scrollbar_and_code_move_the_content_within_its_ends()
    {
        host.Wheel(scroll, 3);
        host.Wheel(scroll, -2);
        Assert.Equal(240, Offset, 0.02f);

        host.Drag(bar.Handle!, new Vector2(0, -40));
        Assert.Equal(440, Offset, 0.02f);

        rows[0].Fixed(height: 300);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1000, Offset, 0.02f);
    }

    [Fact]
    public void Content_that_shrinks_into_the_view_returns_to_the_top_and_hides_the_scrollbar()
    {
        scroll.AutoHideScrollbars = true;
        scroll.VerticalNormalizedPosition = 0;

        Array.ForEach(rows[1..], row => row.Inactive());
        host.StepSeconds(1);

        Assert.Equal(0, Offset, 0.02f);
        Assert.False(bar.Owner.ActiveSelf);
    }
}
