/*
 * Checks the behaviour of screen effects and their neighbours: fades, gradients, tint groups,
 * glows, shader and sorting setters, the media log handler, clicks on off-screen views and web
 * page loads. A test builds its objects, for the visible ones usually under TestCanvas.Create,
 * then moves time on by itself through Host.Step, Host.Await or Host.StepUntil and reads the
 * resulting state. Effects that work per frame therefore show their result after a step, which is
 * why changes and steps alternate. Errors a test provokes on purpose are raised inside
 * Host.ExpectErrors, which hands them back for inspection. The private classes at the end give the
 * web view tests a page whose loading ends on command, and the sorting test a bare renderer.
 */
using Modules.Devkit.Console;
using Modules.MediaMiddleware;
using Modules.OffScreenRendering;
using Modules.Shaders;
using Modules.SortingLayerSetter;
using Modules.UI;
using Modules.WebView;

namespace Game.Tests.UI;

public sealed class GraphicEffectTests : HostedTests
{
    [Fact]
    public void A_fade_ends_the_one_that_is_running_where_it_stands()
    {
        // The fader reads this variable through its getter and writes it through the subscription,
        // so a second fade starts from whatever value the first one left.
        var alpha = 1f;
        var fader = new FadeGraphic(0.5f, () => alpha, ignoreTimeScale: false);
        fader.OnChangeAlphaAsObservable().Subscribe(value => alpha = value);
        Host.Step();
        var reveal = fader.FadeOut();
        // Ten frames of a sixtieth of a second are a third of the 0.5 second fade, so alpha has
        // come down from 1 to about 0.67.
        Host.Step(10);

        var cover = fader.FadeIn();
        // Starting the cover must complete the reveal's task; a task left pending would keep its
        // caller waiting. Alpha is read before the cover is awaited, so the range shows that the
        // reveal neither jumped to 0 nor sprang back to 1.
        Host.Await(reveal);
        Assert.InRange(alpha, 0.6f, 0.8f);
        Host.Await(cover);

        Assert.Equal(1, alpha);
    }

    [Fact]
    public void A_fade_whose_subscriber_fails_stops_there_and_hands_the_error_to_its_caller()
    {
        var seen = new List<float>();
        var fader = new FadeGraphic(0.5f, () => 1, ignoreTimeScale: false);
        // Subscribed ahead of the failing one, so the value that causes the exception is still
        // recorded and becomes the last entry, just under 0.5.
        fader.OnChangeAlphaAsObservable().Subscribe(seen.Add);
        fader.OnChangeAlphaAsObservable().Subscribe(alpha =>
        {
            if (alpha < 0.5f)
            {
                throw new InvalidOperationException("The cover is gone.");
            }
        });

        var reveal = fader.FadeOut();

        Assert.Equal("The cover is gone.", Assert.Throws<InvalidOperationException>(() => Host.Await(reveal)).Message);
        var stoppedAt = seen.Count;
        // The failed fade must not go on in later frames: ten more steps would add entries to the
        // list if it were still running.
        Host.Step(10);
        Assert.Equal(stoppedAt, seen.Count);
        Assert.InRange(seen[^1], 0.4f, 0.5f);
    }

    [Fact]
    public void A_gradient_spans_from_the_pivot_and_leaves_the_mesh_alone_while_switched_off()
    {
        var gradation = new ColorGradation { Direction = ColorGradation.DIRECTION.Horizontal };
        TestCanvas.Create(new Image().With(gradation));
        // Builds new vertices on each call, because ModifyVertices writes into the array it is
        // given and the second check needs untouched ones.
        Vertex[] Edge() => [new(new Vector2(10, 0), Color.White), new(new Vector2(20, 0), Color.White)];

        var shaded = Edge();
        gradation.ModifyVertices(shaded);
        gradation.Enabled = false;
        var plain = Edge();
        gradation.ModifyVertices(plain);

        // The span runs from the pivot at 0 to the far vertex at 20, red to blue: x = 10 is
        // halfway and gives (0.5, 0, 0.5), x = 20 gives pure blue. Measured from the nearest
        // vertex instead, x = 10 would be pure red.
        Assert.Equal([new(0.5f, 0, 0.5f), new(0, 0, 1)], shaded.Select(vertex => vertex.Color));
        Assert.Equal(Edge(), plain);
    }

    [Fact]
    public void A_group_with_no_list_of_exceptions_colours_all_below_it_and_passes_on_no_mere_rounding()
    {
        var child = new Image();
        var group = new GraphicGroup { IgnoreTargets = null }.Containing(child);
        TestCanvas.Create(group);
        Host.Step();
        // A null list has been replaced by an empty one by the time the group has run a frame.
        Assert.Empty(group.IgnoreTargets);

        group.Tint = new Color(0.5f, 1, 1);
        Host.Step();
        // A change of a millionth counts as rounding and is not handed down, so the child keeps
        // 0.5; the later change of 0.01 is large enough to pass.
        group.Tint = new Color(0.500001f, 1, 1);
        Host.Step();
        Assert.Equal(new Color(0.5f, 1, 1), child.Tint);

        group.Tint = new Color(0.51f, 1, 1);
        Host.Step();
        Assert.Equal(new Color(0.51f, 1, 1), child.Tint);
    }

    [Fact]
    public void A_group_switched_off_before_it_wakes_still_colours_what_lies_below_it_once()
    {
        var child = new Image();
        var group = new GraphicGroup { ColorTint = Color.Black, Enabled = false };
        TestCanvas.Create(new LayoutElement().Containing(child).With(group));
        Host.Step();
        // Kept apart from the final reading: the first shows that the disabled group handed down
        // its black once, the second that the later tint did not follow.
        var woken = child.Tint;

        group.Tint = new Color(0.5f, 1, 1);
        Host.Step();

        Assert.Equal((Color.Black, Color.Black), (woken, child.Tint));
    }

    [Fact]
    public void Gradients_glows_and_groups_reach_the_pixels()
    {
        var shaded = new Image().With(new ColorGradation { Direction = ColorGradation.DIRECTION.Horizontal });
        // The sprite is opaque black, so the green found at this image's pixel can come from the
        // emission colour alone.
        var glowing = new Image { Sprite = new Sprite(Texture.Draw(4, 4, c => c.Clear(0xFF000000))) }
            .With(new GlowGraphic { EmissionColor = new Color(0, 1, 0) });
        var (dimmed, spared) = (new Image().At(200, 0), new Image().At(400, 0));
        // Exceptions are listed by owning object, not by graphic; the spared image lies in the
        // group all the same and has to stay white.
        var group = new GraphicGroup { IgnoreTargets = [spared.Owner] }.Containing(dimmed, spared);
        TestCanvas.Create(shaded.At(-200, 0), glowing, group);

        group.ColorTint = Color.Black;
        Host.Step();

        using var picture = Host.Screenshot();
        // Red turns to blue across the image, so the sampled point should be half blue, within
        // 0.05.
        Assert.Equal(0.5, picture[shaded].B, 0.05);
        Assert.Equal([new(0, 1, 0), Color.Black, Color.White], [picture[glowing], picture[dimmed], picture[spared]]);
    }

    // The graphic goes before the glow when their object is destroyed.
    [Fact]
    public void A_glow_wants_a_graphic_on_its_object_and_is_destroyed_with_it_quietly()
    {
        // The object carries no graphic, so adding the glow yields the one NullReferenceException
        // asserted below.
        var errors = Host.ExpectErrors(() => new EngineObject().AddComponent(new GlowGraphic()));
        var glowing = new Image().With(new GlowGraphic());
        TestCanvas.Create(glowing);
        Host.Step();

        glowing.Owner.Destroy();
        Host.Step();

        Assert.IsType<NullReferenceException>(Assert.Single(errors).Exception);
        Assert.True(glowing.Owner.IsDestroyed);
    }

    [Fact]
    public void An_unknown_shader_is_an_error_on_waking_and_later_brings_back_the_default_like_no_name()
    {
        var image = new Image();
        var setter = new ShaderSetter { ShaderName = "None/Such" };

        var errors = Host.ExpectErrors(() => image.With(setter));
        Assert.Contains("None/Such", Assert.Single(errors).Message);
        Assert.Same(Shader.Default, image.Material?.Shader);

        setter.Set(Shader.Grayscale);
        setter.Set("No/Other");
        // The image began without a material, so what comes back is the default shader. The setter
        // then reports that shader's name rather than the unknown one it was given.
        Assert.Equal((Shader.Default, Shader.Default.Name), (image.Material?.Shader, setter.ShaderName));
    }

    [Fact]
    public void A_setter_applied_while_its_object_sleeps_takes_the_shader_it_names()
    {
        var image = new Image { Material = new Material(Shader.Additive) };
        image.EnsureObject().SetActive(false);
        var setter = new ShaderSetter { ShaderName = Shader.Grayscale.Name };
        image.With(setter);

        // The object is inactive, so the setter has not woken and Apply has to work from
        // ShaderName by itself.
        setter.Apply();
        Assert.Equal((Shader.Grayscale, Shader.Grayscale.Name), (image.Material?.Shader, setter.ShaderName));

        // Waking comes after Grayscale was applied, yet Additive must return: the earlier shader
        // has to be remembered at Apply and not overwritten by the one found on waking.
        image.Owner.SetActive(true);
        setter.Set("");
        Assert.Same(Shader.Additive, image.Material?.Shader);
    }

    [Fact]
    public void A_middleware_handler_started_once_wants_every_kind_in_development_until_one_is_set_off()
    {
        EngineConsole.Initialize();
        var handler = new MiddlewareErrorHandler();
        handler.Initialize();
        handler.SetLogOutput(LogType.Log, false);
        // The second call must change nothing; if it switched all kinds on again, "Loaded" would
        // appear among the entries.
        handler.Initialize();
        handler.OnCallback("Loaded");
        handler.OnCallback("Warm up");
        var errors = Host.ExpectErrors(() => handler.OnCallback("E: the decoder stopped"));

        // Cuts each entry down to its text: the closing tag and the space after it are 9
        // characters, hence the offset.
        var written = Host.LogEntries.Where(entry => entry.Message.Contains("[Media]")).Select(entry =>
            (entry.Type, entry.Message[(entry.Message.IndexOf("</color> ", StringComparison.Ordinal) + 9)..]));
        Assert.Equal([(LogType.Warning, "Warm up"), (LogType.Error, "E: the decoder stopped")], written);
        Assert.Single(errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_name_brings_back_the_shader_that_the_image_had_when_the_setter_woke(bool hadMaterial)
    {
        var image = new Image { Material = hadMaterial ? new Material(Shader.Additive) : null };
        var setter = new ShaderSetter();
        image.With(setter);
        // Put on after the setter woke, so Multiply must not be the shader that returns.
        image.Material = new Material(Shader.Multiply);

        setter.Set(Shader.Grayscale);
        setter.Set("");

        Assert.Same(hadMaterial ? Shader.Additive : Shader.Default, image.Material?.Shader);
    }

    // The object's renderer takes the layer and the order, those below it only the order and only when asked; a
    // second renderer on the object is neither its renderer nor one below it.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 7)]
    public void A_sorting_setter_sorts_its_renderer_and_gives_those_below_its_order_when_asked(
        bool applyChildObjects, int belowOrder)
    {
        var (own, second, below) = (new PlainRenderer(), new PlainRenderer(), new PlainRenderer());
        (below.SortingLayer, below.SortingOrder) = (3, 1);
        var setter = new SortingLayerSetter { ApplyChildObjects = applyChildObjects };
        // The order matters: own is added before second, which makes it the renderer that takes
        // layer 5 and order 7, while second stays at 0 and 0.
        new EngineObject("sorted").With(own, second, setter).Containing(below.EnsureObject());

        (setter.SortingLayer, setter.SortingOrder) = (5, 7);

        Assert.Equal(
            (5, 7, 0, 0, 3, belowOrder),
            (own.SortingLayer, own.SortingOrder, second.SortingLayer, second.SortingOrder, below.SortingLayer,
                below.SortingOrder));
    }

    // The image is 200 pixels square on the screen whether its canvas is drawn by a camera or straight onto the
    // screen; in the second case the camera left in the world sees every layer but does not draw the image.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_an_off_screen_view_hits_the_collider_that_shows_there(bool drawnByCamera)
    {
        // An orthographic size of 100 is half the height, so the camera shows 200 world units; on
        // a texture 200 pixels high, one pixel is one unit.
        var target = new Camera { CullingMask = 1 << 9, OrthographicSize = 100 }.EnsureObject()
            .AddComponent<RenderTarget>();
        // Centred at x = 50 and 100 wide, it covers x from 0 to 100, the right half of the
        // camera's view.
        var right = new Collider2D().Sized(100, 200).At(50, 0);
        var caster = new Collider2DRayCast { RenderTarget = target };
        var canvas = TestCanvas.Create(new RawImage().With(caster).Sized(300, 300));
        if (!drawnByCamera)
        {
            canvas.Camera = null;
        }

        Host.Step();
        caster.Initialize();
        var hits = new List<EngineObject>();
        caster.OnRaycastHitAsObservable().Subscribe(hits.AddRange);

        // The image is centred at x = 640. This click lies 40 pixels to the left, at world x =
        // -40, and misses; the next lies 40 to the right, at x = 40, and hits.
        Host.Click(new Vector2(600, 360));
        Host.Click(new Vector2(680, 360));

        // The texture takes the image's size in screen pixels, 200, not the 300 units it has on
        // the canvas.
        Assert.Equal((200, 200), (target.RenderTexture!.PixelWidth, target.RenderTexture.PixelHeight));
        Assert.Equal([right.Owner], hits);
    }

    // Set up before its image has a size, the raycaster fails, takes no clicks, and can be set up once it has one.
    [Fact]
    public void A_raycaster_whose_set_up_failed_can_be_set_up_again()
    {
        var target = new Camera { CullingMask = 1 << 9, OrthographicSize = 100 }.EnsureObject()
            .AddComponent<RenderTarget>();
        var right = new Collider2D().Sized(100, 200).At(50, 0);
        var caster = new Collider2DRayCast { RenderTarget = target };
        var image = new RawImage().With(caster).Sized(0, 0);
        TestCanvas.Create(image);
        Host.Step();
        var hits = new List<EngineObject>();
        caster.OnRaycastHitAsObservable().Subscribe(hits.AddRange);

        Assert.ThrowsAny<ArgumentException>(caster.Initialize);
        Host.Click(new Vector2(680, 360));
        Assert.Empty(hits);

        image.Sized(300, 300);
        Host.Step();
        caster.Initialize();
        Host.Click(new Vector2(680, 360));

        Assert.Equal((200, 200), (target.RenderTexture!.PixelWidth, target.RenderTexture.PixelHeight));
        // One entry for the one click that counts: the click made after the failure is not
        // delivered late, and the failed set-up leaves nothing behind that would report the hit
        // twice.
        Assert.Equal([right.Owner], hits);
    }

    [Fact]
    public void A_page_that_times_out_three_times_fails_its_load()
    {
        var load = new PageView().Named("View").Load("https://example.org");

        var errors = Host.ExpectErrors(() =>
        {
            // Frames of six seconds let the time-outs pass in few steps; the limit of 600 seconds
            // is reached after about 100 frames.
            Host.FrameTime = 6;
            Host.StepUntil(() => load.IsCompleted, limitSeconds: 600);
        });

        Assert.Equal(3, errors.Count(error => error.Message.StartsWith("[WebView Timeout]")));
        // The task wraps its failure in an AggregateException, so the time-out is found one level
        // down.
        Assert.IsType<TimeoutException>(load.Exception?.InnerException);
    }

    [Fact]
    public void A_load_whose_page_is_destroyed_on_the_way_still_ends_when_the_page_has_loaded()
    {
        var view = new PageView().Named("View");
        var load = view.Load("https://example.org");
        Host.Step();
        // Fetched while the view still exists, since the page has to be finished after the view is
        // destroyed.
        var page = view.GetComponentInChildren<EndlessPage>()!;

        view.Owner.DestroyImmediate();
        Host.Step(3);
        page.Finish();
        Host.Step();

        Assert.True(load.IsCompletedSuccessfully, $"{load.Status}");
    }

    [Fact]
    public void Two_loads_at_once_make_one_page_that_sets_itself_up_before_it_joins_the_view()
    {
        var view = new SlowlySetUpView().Named("View");

        // Neither load is awaited, as the page never finishes here. The second call arrives while
        // the first still waits in OnInitialize, the moment at which a second page could be made.
        _ = view.Load("https://example.org/a");
        _ = view.Load("https://example.org/b");
        Host.Step();

        var page = Assert.Single(view.GetComponentsInChildren<EndlessPage>());
        // A null parent alone would prove nothing, being the property's initial value too; SetUp
        // shows that Initialize really ran.
        Assert.Equal((true, (EngineObject?)null), (page.SetUp, page.ParentAtSetUp));
    }

    private sealed class PageView : WebViewObject
    {
        protected override Template GetContentTemplate() => new Template<EndlessPage>(page => page);
    }

    private sealed class SlowlySetUpView : WebViewObject
    {
        protected override Template GetContentTemplate() => new Template<EndlessPage>(page => page);

        /// <summary>
        /// Waits a frame, which keeps initialization open long enough for a second load to overlap
        /// it.
        /// </summary>
        protected override Task OnInitialize() => Frame.Next();
    }

    /// <summary>
    /// A page whose load stays pending until Finish is called, and which records its parent at the
    /// time of Initialize.
    /// </summary>
    private sealed class EndlessPage : WebViewContent
    {
        public override Task Load(string url)
        {
            // Set before the wait begins, because the wait lasts as long as this flag is true;
            // Finish ends it by clearing the flag.
            Loading = true;
            return WaitForLoadFinish(url);
        }

        public bool SetUp { get; private set; }

        public EngineObject? ParentAtSetUp { get; private set; }

        public override void Initialize()
        {
            SetUp = true;
            ParentAtSetUp = Owner.Parent;
        }

        public void Finish() => Loading = false;
    }

    private sealed class PlainRenderer : Renderer;
}
