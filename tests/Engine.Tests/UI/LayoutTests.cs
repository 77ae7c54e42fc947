/*
 * Checks the sizes and positions that rows, columns, grids and scaled canvases give their
 * contents. The tests build a tree with the widget helpers, let a host step, a resize or a direct
 * layout call work it out, and compare the result with figures that follow from the padding,
 * spacing and child sizes.
 */
using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Padding and spacing take 40 of the width. At 500 the cells have 460, so the 160 beyond their
    /// preferred 300 is split 5 to 11, as 50 and 110. At 280 they are 60 short, and the two
    /// flexible cells give 30 each. At 190 those reach their minimum of 40 and the first gives the
    /// last 30. At 100 all stay at 40 and overflow.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 150, 210)]
    [InlineData(340, 100, 100, 100)]
    [InlineData(280, 100, 70, 70)]
    [InlineData(190, 70, 40, 40)]
    [InlineData(100, 40, 40, 40)]
    public void A_row_shares_spare_room_and_takes_it_from_the_flexible_first(float width, float a, float b, float c)
    {
        using var host = Host();
        var cells = new[] { 0, 5, 11 }.Select(share => new EngineObject().AtLeast(40).Preferring(100).Flexible(share));
        var row = new RowLayout { Padding = 10, Spacing = 10 }.Sized(width, 50).Containing(cells);

        host.Step();

        // Reads the row's children because the query is lazy: enumerating it again would build new
        // objects.
        Assert.Equal([a, b, c], row.Owner.Children.Select(child => MathF.Round(child.Transform.Size.X)));
        Assert.Equal(-width / 2 + 30 + a + b, row.Owner.Children[2].Transform.WorldBounds.X, 0.01f);
        Assert.Equal(width < 160, row.IsOverflowing);
    }

    [Fact]
    public void A_panel_grows_with_its_wrapped_text_even_while_inactive()
    {
        using var host = Host();
        var text = new Label { Text = "あいうえおかきくけこ", FontSize = 20, LineHeight = 1 };
        var panel = new ColumnLayout { Padding = 10 }.With(new Image { Sprite = Framed() }).Sized(150, 0)
            .Fitted(width: false)
            .Containing(new RowLayout().Containing(new EngineObject().Fixed(50, 10), text.Flexible(1)))
            .Inactive();

        // Of the 150, padding takes 20 and the fixed cell 50, which leaves 80, or four characters
        // of 20. Ten characters make three lines, 60 high, and the panel adds 20 of padding. The
        // panel is inactive throughout, for this direct rebuild and for the host's step below.
        Layout.Rebuild(panel.Transform);
        Assert.Equal((new Vector2(80, 60), new Vector2(150, 80)), (text.Transform.Size, panel.Transform.Size));

        text.Text = "あ";
        host.Step();
        Assert.Equal(new Vector2(150, 40), panel.Transform.Size);
    }

    [Fact]
    public void A_group_follows_its_children_coming_going_and_resizing()
    {
        using var host = Host();
        EngineObject[] children = [.. Enumerable.Range(0, 4).Select(_ => new EngineObject().Sized(10, 10))];
        // The steps build on each other, so their order matters: 60, for example, is the widened
        // 50 plus the one other 10 still counted.
        var row = new RowLayout { ControlWidth = false }.Fitted().Containing(children);
        (Action Change, float Width)[] steps =
        [
            (() => { }, 40),
            (() => children[0].SetActive(false), 30),
            (() => children[1].IgnoringLayout(), 20),
            (() => children[2].Sized(50, 10), 60),
            (() => children[3].DestroyImmediate(), 50),
            (() => children[0].SetActive(true), 60),
        ];

        Assert.All(steps, step =>
        {
            step.Change();
            host.Step();
            Assert.Equal(step.Width, row.Transform.Size.X);
        });
    }

    [Fact]
    public void The_highest_priority_that_gives_a_value_decides_it()
    {
        using var host = Host();
        var image = new Image { Sprite = Framed() }.With(
            new LayoutElement { PreferredWidth = 200 },
            new LayoutElement { PreferredWidth = 20, LayoutPriority = 2 });

        // The width is 20 although the other element asks for 200, as priority outranks size.
        // Neither element gives a height, so the image's 60 stands.
        Assert.Equal(new Vector2(20, 60), Layout.PreferredSize(image.Transform));
    }

    /// <summary>
    /// With 0 columns the width decides: three cells of 50 and two gaps of 10 fill 170 exactly, so
    /// index 3 starts the second of three rows. With 4 columns it sits at 3 × 60 = 180, past the
    /// grid's own width, and two rows make 110.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 170)]
    [InlineData(4, 3, 180, 110)]
    public void A_grid_fills_rows(int columns, int index, float left, float height)
    {
        using var host = Host();
        var grid = new GridLayout { CellSize = new Vector2(50), Spacing = new Vector2(10), Columns = columns }
            .Pivoted(Anchor.TopLeft).Sized(170, 0).Fitted(width: false)
            .Containing(Enumerable.Range(0, 7).Select(_ => new EngineObject()));

        host.Step();

        Assert.Equal(left, grid.Owner.Children[index].Transform.WorldBounds.X);
        Assert.Equal(height, grid.Transform.Size.Y);
    }

    /// <summary>
    /// The canvas is at least 1920 by 1080, and the smaller of the two window ratios sets its
    /// scale: 1260 by 540 gives 0.5 by height, hence 2520 by 1080. No step follows the resize, so
    /// the resize alone must update the inactive canvas.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(1260, 540, 2520, 1080)]
    public void A_scaled_canvas_follows_the_window_even_while_inactive(int x, int y, float width, float height)
    {
        using var host = Host();
        var corner = Box(Red).Pinned(Anchor.TopRight);
        var canvas = TestCanvas.Create(corner).Inactive();

        host.Resize(x, y);

        Assert.True(Vector2.Distance(new Vector2(width, height), canvas.Transform.Size) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(x, y), corner.Transform.ScreenBounds().Max) < 0.01f);
    }
}
