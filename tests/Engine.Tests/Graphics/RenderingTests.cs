/*
 * Builds small scenes, draws them and compares single pixels, and in some tests the number of draw
 * batches, with what the scene should give. Tests usually go through host.Screenshot; two use a
 * FrameRenderer of their own, to change a material between draws or to measure what a frame costs.
 * At counts from the middle of the screen with y upwards, while the indexer counts from the lower
 * left corner. Framed gives a red frame around green, so a pixel tells which part of the picture
 * it shows.
 */
using Engine.Tests.UI;
using SkiaSharp;
using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.Graphics;

public class RenderingTests
{
    [Fact]
    public void Cameras_come_before_sorting_orders_and_those_before_the_tree()
    {
        using var host = Host();
        var front = new Camera { Depth = 1, CullingMask = 1 << 5, OrthographicSize = 200 }.Named("Front");
        var back = new Camera { OrthographicSize = 200, Background = Color.Gray }.Named("Back");
        // An order of -9 would put this canvas at the back, but the greater depth of its camera
        // puts it in front of the other two.
        var top = new Canvas { Camera = front, SortingOrder = -9 }.Containing(Box(Blue, 20, 20)).OnLayer(5);
        new Canvas { Camera = back, SortingOrder = 1 }.Containing(Box(Color.White, 60, 60), Box(Green, 40, 40));
        new Canvas { Camera = back }.Containing(Box(Red));

        using var screen = host.Screenshot();
        // Layer 4 is not in the front camera's mask of 1 << 5, so the blue box goes and the green
        // one shows.
        top.Owner.Layer = 4;
        using var culled = host.Screenshot();

        Color[] expected = [Blue, Green, Color.White, Red, Color.Gray];
        // Each point after the first lies beyond the edge of the box before it: the half widths
        // are 10, 20 and 30, and the red box ends before 150.
        Assert.All([0, 15, 25, 45, 150], (x, i) => AssertNear(expected[i], screen.At(x, 0)));
        AssertNear(Green, culled.At(0, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_nested_canvas_leaves_order_and_clipping_only_when_it_overrides_sorting(bool overrides)
    {
        using var host = Host();
        var inner = Box(Red, 300, 300).With(new Canvas { OverrideSorting = overrides, SortingOrder = 1 });
        var cover = Box(Green, 20, 20);
        Show(new RectClip().Containing(inner), cover);

        using var screen = host.Screenshot();

        AssertNear(overrides ? Red : Green, screen.At(0, 0));
        // The point lies outside the clip but within the inner box, which reaches to 150.
        AssertNear(overrides ? Red : Color.Black, screen.At(60, 0));
        Assert.Equal(!overrides, host.CanClick(inner));
        // The overriding canvas cannot be clicked until it has a raycaster of its own.
        inner.With(new GraphicRaycaster());
        Assert.Equal(overrides ? inner : cover, EventSystem.Current!.Raycast(new Vector2(200)));
        Assert.Equal(overrides ? inner : null, EventSystem.Current.Raycast(new Vector2(260)));
    }

    [Fact]
    public void Colour_tint_group_alpha_and_modifiers_multiply()
    {
        using var host = Host();
        var box = Box(new Color(1, 1, 0.5f)).With(new DarkLeft());
        box.Tint = new Color(1, 0.5f, 1);
        Show(new CanvasGroup { Alpha = 0.5f }.Containing(box));

        using var modified = host.Screenshot();
        box.GetComponent<DarkLeft>()!.Enabled = false;
        using var plain = host.Screenshot();

        AssertNear(Color.Black, modified.At(-50, 0));
        // Red is 1 × 1 × 0.5, green 1 × 0.5 × 0.5 and blue 0.5 × 1 × 0.5, over black.
        AssertNear(new Color(0.5f, 0.25f, 0.25f), plain.At(-50, 0));
    }

    [Theory]
    [InlineData(10, ImageFit.Stretch, FillMethod.FromLeft, 1, -138, 0, "green")]
    [InlineData(10, ImageFit.Stretch, FillMethod.FromLeft, 1, -142, 0, "red")]
    [InlineData(0, ImageFit.Stretch, FillMethod.FromLeft, 1, -110, 0, "red")]
    [InlineData(0, ImageFit.Contain, FillMethod.FromLeft, 1, -60, 0, "none")]
    [InlineData(0, ImageFit.Cover, FillMethod.FromLeft, 1, 0, 48, "green")]
    [InlineData(0, ImageFit.Cover, FillMethod.FromLeft, 1, 0, 52, "none")]
    [InlineData(10, ImageFit.Stretch, FillMethod.FromRight, 0.25f, 78, 0, "green")]
    [InlineData(10, ImageFit.Stretch, FillMethod.FromRight, 0.25f, 72, 0, "none")]
    [InlineData(0, ImageFit.Stretch, FillMethod.Clockwise, 0.25f, 20, 20, "green")]
    [InlineData(0, ImageFit.Stretch, FillMethod.Anticlockwise, 0.7f, 20, 20, "none")]
    public void Images_slice_fit_and_fill(
        float border, ImageFit fit, FillMethod method, float amount, int x, int y, string expected)
    {
        using var host = Host();
        var image = new Image { Sprite = Framed(border), Fit = fit, FillMethod = method, FillAmount = amount };
        Show(image.Sized(300, 100));

        using var screen = host.Screenshot();

        // The image spans -150 to 150. A border of 10 keeps the frame 10 wide, so -142 is red and
        // -138 green; without one the frame stretches too, and -110 is red. Contain leaves a
        // square that ends at 50, and Cover cuts off what passes 50 in height. A quarter from the
        // right begins at 75. Anticlockwise, 0.7 leaves out the 108 degrees to the right of the
        // top, where (20, 20) lies.
        AssertNear(expected switch { "red" => Red, "green" => Green, _ => Color.Black }, screen.At(x, y));
    }

    [Fact]
    public void A_much_reduced_picture_does_not_alias()
    {
        using var host = Host();
        var stripes = Texture.Draw(512, 512, canvas =>
        {
            for (var x = 0; x < 512; x += 2)
            {
                canvas.DrawRect(x, 0, 1, 512, new SKPaint { Color = SKColors.White });
            }
        });
        Show(new RawImage { Texture = stripes }.Sized(90, 90));

        using var screen = host.Screenshot();

        // A screen pixel covers about 5.7 columns, half of them white, so their average is grey.
        // Picking single columns would give black and white.
        Assert.All(Enumerable.Range(-40, 80), x => AssertNear(Color.Gray, screen.At(x, 0)));
    }

    [Fact]
    public void A_material_follows_its_properties_and_its_copy_does_not()
    {
        using var host = Host();
        Shader.Register(new Shader("Test/Wash", """
            uniform shader _MainTex;
            uniform float4 _Color;
            uniform float _Alpha;
            half4 main(float2 uv) { return uv.y > 0.5 ? mix(_MainTex.eval(uv), _Color, _Alpha) : _MainTex.eval(uv); }
            """));
        var material = new Material(Shader.Find("Test/Wash")!);
        material.SetColor("_Color", Blue);
        var sprite = Framed();
        Show(
            new Image { Sprite = sprite, Material = material }.At(-100, 0),
            new Image { Sprite = sprite, Material = new Material(material) }.At(100, 0));
        using var renderer = new FrameRenderer();
        using var screen = new Screenshot(new SKBitmap(400, 400), 0);
        using var canvas = new SKCanvas(screen.Bitmap);
        host.Step();

        // Draws once with _Alpha unset, so that anything kept from this draw would show in the
        // second. No step runs in between: drawing alone has to pick up the change.
        renderer.Draw(canvas);
        material.SetFloat("_Alpha", 1);
        renderer.Draw(canvas);

        // uv.y grows upwards, so the wash covers the upper half. The copy was made before _Alpha
        // was set, and its mix leaves the picture green.
        AssertNear(Blue, screen.At(-100, 10));
        AssertNear(Green, screen.At(-100, -10));
        AssertNear(Green, screen.At(100, 10));
        Assert.Equal((true, false), (material.HasProperty("_Alpha"), material.HasProperty("_Other")));
    }

    [Fact]
    public void A_camera_draws_into_its_target_texture()
    {
        using var host = Host();
        var texture = new RenderTexture(64, 64);
        var camera = new Camera { TargetTexture = texture, Background = Blue }.Named("Off screen");
        new Canvas { Camera = camera }.Containing(Box(Red, 64, 32).Pinned(Anchor.Top));
        Show(new RawImage { Texture = texture }.Sized(100, 100));

        using var screen = host.Screenshot();

        // The red box fills the upper half of the texture, so these two points also show that it
        // is not upside down.
        AssertNear(Red, screen.At(0, 25));
        AssertNear(Blue, screen.At(0, -25));
        AssertNear(Color.Black, screen.At(100, 100));
    }

    [Theory]
    [InlineData(1f, 1, true)]
    [InlineData(0.9f, 2, false)]
    public void A_camera_that_fills_the_screen_clears_it_to_its_background_rather_than_paint_it(
        float width, int batches, bool fills)
    {
        using var host = Host();
        var camera = new Camera { Viewport = new Rect(0, 0, width, 1), Background = Blue }.Named("Back");
        new Canvas { Camera = camera }.Containing(new Image { Sprite = Framed() }.Sized(20, 20));

        using var screen = host.Screenshot();

        // The picture makes one batch, and a background that is painted adds a second. At a width
        // of 0.9 the view ends at x = 160, between the two points below.
        Assert.Equal(batches, screen.BatchCount);
        AssertNear(Blue, screen.At(150, 0));
        AssertNear(fills ? Blue : Color.Black, screen.At(190, 0));
    }

    [Fact]
    public void Many_pictures_and_texts_are_drawn_in_few_batches_and_still_in_order()
    {
        using var host = Host();
        var cover = new Image { Sprite = Framed() }.Sized(120, 120);
        Show(Cards(25), cover);

        using var screen = host.Screenshot();

        Assert.InRange(screen.BatchCount, 1, 3);
        // The label of card 12, in the middle of the grid, lies under this strip and could show
        // through if texts were drawn after the cover.
        Assert.All(Enumerable.Range(-30, 60), y => AssertNear(Green, screen.At(0, y)));
    }

    /// <remarks>The point lies in the cover's red frame and in the green middle of a card beneath.</remarks>
    [Theory]
    [InlineData(400, 1, 1, 1, 0)]
    [InlineData(400, 0.5f, 3, 0.5f, 0.5f)]
    [InlineData(300, 1, 3, 0, 1)]
    public void What_an_opaque_picture_hides_wholly_is_not_drawn(
        float size, float alpha, int batches, float red, float green)
    {
        using var host = Host();
        var cover = new Image { Sprite = Framed(), Color = Color.White.WithAlpha(alpha) }.Sized(size, size);
        Show(Cards(25), cover);

        using var screen = host.Screenshot();

        // An opaque cover of 400 fills the screen and leaves one batch. At half alpha the cards
        // show through, and a cover of 300 ends at 150, short of the point at 175.
        Assert.Equal(batches, screen.BatchCount);
        AssertNear(new Color(red, green, 0), screen.At(175, -25));
    }

    [Fact]
    public void Pictures_that_a_clip_leaves_whole_are_drawn_with_those_that_it_cuts()
    {
        using var host = Host();
        Show(new RectClip().Sized(300, 300).Containing(Cards(25)));

        using var screen = host.Screenshot();

        Assert.Equal(2, screen.BatchCount);
        Color[] expected = [Color.Black, Green, Red, Green];
        // The clip ends at -150 and cuts the first column of cards, which runs from -200 to -120.
        // With a frame of 10, -125 is red, and -100 is inside the second column.
        Assert.All([-160, -140, -125, -100], (x, i) => AssertNear(expected[i], screen.At(x, -25)));
    }

    [Fact]
    public void A_text_is_drawn_with_others_when_only_its_line_and_not_its_glyphs_reaches_what_follows()
    {
        using var host = Host();
        var (upper, lower) = (Words("ace"), Words("ace"));
        // The boxes overlap from 40 to 41, and so do the lines of text, but letters without
        // ascenders or descenders stay clear of that strip. Both texts can therefore be drawn
        // together after both boxes.
        Show(Box(Red, 300, 40).At(0, 60), upper.At(0, 60), Box(Blue, 300, 40).At(0, 21), lower.At(0, 21));

        using var screen = host.Screenshot();

        Assert.Equal(2, screen.BatchCount);
        Color[] expected = [Red, Blue, Blue];
        Assert.All([42.5f, 40.5f, 38.5f], (y, i) => AssertNear(expected[i], screen.At(-140, y)));
    }

    [Fact]
    public void A_bar_as_wide_as_the_screen_is_drawn_with_the_small_pictures()
    {
        using var host = new TestHost(new TestHostOptions { ScreenSize = (1600, 400) });
        var bar = new Sprite(Texture.Draw(1500, 120, canvas => canvas.Clear(SKColors.Blue)));
        Show(
            new Image { Sprite = Framed() }.At(-700, 0),
            new Image { Sprite = bar }.Sized(1500, 120).At(0, 100),
            new Image { Sprite = Framed() }.At(-700, 50));

        using var screen = host.Screenshot();

        Assert.Equal(1, screen.BatchCount);
        AssertNear(Blue, screen[new Vector2(800, 300)]);
        // This is (-700, 50) from the middle, where the last picture lies over the bar, so sharing
        // a batch has kept the order.
        AssertNear(Green, screen[new Vector2(100, 250)]);
    }

    [Fact]
    public void An_unchanged_frame_does_no_layout_shapes_no_text_and_allocates_nothing()
    {
        using var host = Host();
        var cards = Cards(30).Fitted(width: false);
        Show(new ScrollRect { Content = cards.Transform }.With(new RectClip()).Stretched().Containing(cards));
        using var renderer = new FrameRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(400, 400));
        var canvas = surface.Canvas;
        var draw = () => renderer.Draw(canvas);
        host.MovePointer(new Vector2(200));
        // Lets layout, texts and caches settle before the counts are taken.
        Run(20);
        var before = (Stage.Current.Layout.Rebuilds, Stage.Current.TextsShaped, GC.GetAllocatedBytesForCurrentThread());

        Run(12);

        var after = (Stage.Current.Layout.Rebuilds, Stage.Current.TextsShaped, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(before, after);
        Assert.Equal(30, after.TextsShaped);

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The host's Step ticks without drawing, so the drawing is passed here. Its
                // delegate is made once, outside the loop, because a new one for each frame would
                // count as an allocation.
                host.Runtime.Tick(host.FrameTime, draw);
            }
        }
    }

    private static Label Words(string text) =>
        new Label { Text = text, FontSize = 32, Alignment = Anchor.Center }.Sized(300, 40);

    /// <summary>
    /// Five cards of 80 fill a row of 400, so 25 cards fill the screen and 30 need a sixth row,
    /// which overflows it.
    /// </summary>
    private static GridLayout Cards(int count) => new GridLayout { CellSize = new Vector2(80) }.Sized(400, 400)
        .Containing(Enumerable.Range(0, count).Select(i => new Image { Sprite = Framed(10) }
            .With(new Button())
            .Containing(new Label { Text = $"{i}", Alignment = Anchor.Center, OutlineWidth = 2 }.Stretched())));

    private sealed class DarkLeft : MeshModifier
    {
        public override void ModifyMesh(MeshBuilder mesh)
        {
            // Takes the vertices by reference, so that the colours change in the mesh itself.
            foreach (ref var vertex in mesh.Vertices)
            {
                vertex.Color = vertex.Position.X < 0 ? Color.Black : vertex.Color;
            }
        }
    }
}
