/*
 * Checks how boxes, bars, copied sizes, cameras and turned roots react when the window, their
 * content or their settings change. The tests build objects in code, put those that need layout on
 * a test canvas, change an input, run frames through the inherited Host and then read transforms,
 * viewports or events. Where a value is read with no step after the change, it has to be right at
 * once, so adding a step there would weaken the check. FullHd fixes the design size that the box
 * tests calculate with, and QuietSize supplies a width that changes silently.
 */
using Extensions;
using Modules.ApplicationEvent;
using Modules.FixedAspectCamera;
using Modules.Resolution;
using Modules.UI;
using Modules.UI.Extension;
using Modules.UI.Layout;
using Modules.UI.ScreenRotation;
using Orbelin.Client.Core;

namespace Game.Tests.UI;

public sealed class ScreenFitTests : HostedTests
{
    /// <summary>
    /// FullHd is 16:9, so the bars can be worked out by hand. At 1680x720 the box is 1280 wide,
    /// which leaves 400, or 200 on either side. At 1280x960 it is 720 high, which leaves 120 above
    /// and below. At 1480x720 the sides get 100. The cases go from side bars to top bars and back,
    /// so a bar shown in one pass must be hidden again in the next.
    /// </summary>
    [Fact]
    public void The_reference_box_stays_centred_between_its_bars_as_the_window_changes_shape()
    {
        var corner = new Image().With(new Button()).Pinned(Anchor.TopRight);
        var box = new FixedResolutionSafeAreaAdjuster().Inactive().Containing(corner);
        var bars = new LetterBox { UICanvas = new FullHd(), Top = new Image(), Left = new Image() };
        TestCanvas.Create(box, bars.Top, bars.Left).With(bars.UICanvas, bars);
        // The box is switched on after the canvas, its reference resolution and the bars are in
        // place, so whatever it does on enabling sees the finished hierarchy.
        box.Owner.SetActive(true);

        foreach (var (width, height, x, y) in new[] { (1680, 720, 200, 0), (1280, 960, 0, 120), (1480, 720, 100, 0) })
        {
            Host.Resize(width, height);
            Host.Step(2);

            var bar = (x > 0 ? bars.Left : bars.Top).Transform.ScreenBounds();
            Assert.True(Vector2.Distance(new Vector2(x, y), box.Transform.ScreenBounds().Min) < 0.1f);
            Assert.Equal((x > 0, y > 0), (bars.Left.Owner.ActiveSelf, bars.Top.Owner.ActiveSelf));
            // One of x and y is zero in each case, so their sum is the thickness of the bar in
            // use. The smaller side of the bar's bounds is that thickness whether the bar stands
            // upright or lies flat.
            Assert.Equal(x + y, Math.Min(bar.Width, bar.Height), 2f);
            // The point is 10 pixels inside the box's top right corner, at (1470, 710) for the
            // first case. Hitting the pinned button there shows that pointer input follows the box
            // and that no bar covers it.
            Assert.Same(corner, EventSystem.Current!.Raycast(new Vector2(width - x - 10, height - y - 10)));
        }
    }

    /// <summary>
    /// No frame runs after SetActive, so the centring has to happen during the enabling itself. The
    /// box starts with both anchors at zero and an offset of (30, 40), so keeping either of them
    /// would show in the result.
    /// </summary>
    [Fact]
    public void A_reference_box_is_centred_the_moment_it_is_enabled_wherever_its_anchors_were()
    {
        var box = new ReferenceResolutionAdjuster().Spanning(Vector2.Zero, Vector2.Zero).At(30, 40).Inactive();
        TestCanvas.Create(box).With(new FullHd());
        box.Owner.SetActive(true);

        Assert.Equal(
            (Anchor.Center, Vector2.Zero, new Vector2(1920, 1080)),
            (box.Transform.AnchorMin, box.Transform.LocalPosition, box.Transform.Size));
    }

    /// <summary>
    /// The viewport is a fraction of the screen. On 1080x2400 a 9:16 picture is 1920 high, which is
    /// 0.8 of the height with 0.1 left below and above. On 1536x2048 it is 1152 wide, or 0.75 with
    /// 0.125 at the sides. A 3:2 picture there is 1024 high, or half of the height.
    /// </summary>
    [Fact]
    public void A_fixed_aspect_camera_keeps_its_shape_centred_on_every_screen_and_takes_a_new_shape_at_the_next_frame()
    {
        Host.Resize(1080, 2400);
        var fixedAspect = new FixedAspectCamera { FixedWidth = 9, FixedHeight = 16 };
        var camera = new Camera().With(fixedAspect).Named("Camera").GetComponent<Camera>()!;
        Host.Step();
        AssertViewport(new Rect(0, 0.1f, 1, 0.8f));

        Host.Resize(1536, 2048);
        Host.Step();
        AssertViewport(new Rect(0.125f, 0, 0.75f, 1));

        fixedAspect.FixedWidth = 3;
        fixedAspect.FixedHeight = 2;
        // Writing the two fields leaves the viewport as it was until the next frame, so the
        // half-changed shape between the writes does not reach the camera.
        Assert.Equal(new Rect(0.125f, 0, 0.75f, 1), camera.Viewport);
        Host.Step();
        AssertViewport(new Rect(0, 0.25f, 1, 0.5f));

        void AssertViewport(Rect expected) =>
            Assert.True(
                Vector2.Distance(expected.Min, camera.Viewport.Min) < 1e-4f
                    && Vector2.Distance(expected.Size, camera.Viewport.Size) < 1e-4f,
                $"{camera.Viewport} for {expected}");
    }

    /// <summary>
    /// The copy clamps first and pads afterwards: 50 is raised to 100 and becomes 120, and 500 is
    /// cut to 400 and becomes 420, beyond Max. Padding before clamping would give 100 and 400
    /// instead. The cap is a plain upper limit of 300 on the height.
    /// </summary>
    [Theory]
    [InlineData(50, 120, 50)]
    [InlineData(250, 270, 250)]
    [InlineData(500, 420, 300)]
    public void Copied_and_capped_sizes_follow_their_content(float wanted, float copied, float capped)
    {
        var source = new LayoutElement { PreferredWidth = wanted }.Named("Source");
        var copy = new PreferredSizeCopy
        {
            CopySource = source.Transform,
            Horizontal = new() { Enable = true, Min = 100, Max = 400, Padding = 20 },
        };
        var cap = new LayoutElement { PreferredHeight = wanted }
            .With(new ContentSizeFitterMaxHeight { MaxHeight = 300 })
            .Fitted(width: false);
        TestCanvas.Create(source, copy, cap);

        Host.Step();

        Assert.Equal((copied, capped), (copy.Transform.Size.X, cap.Transform.Size.Y));
    }

    /// <summary>
    /// The passes run in one object's lifetime to cover both directions. At 450 the fitter is set
    /// to Unconstrained and the height stays at 300; at 250 the fitter has to be given
    /// PreferredSize again, or the object would stay stuck at 300.
    /// </summary>
    [Fact]
    public void Above_its_cap_the_fitter_lets_go_and_the_object_keeps_the_cap_until_the_content_shrinks()
    {
        var content = new LayoutElement();
        var cap = new ContentSizeFitterMaxHeight { MaxHeight = 300 };
        var fitted = content.With(cap).Fitted(width: false);
        var fitter = fitted.Owner.GetComponent<ContentSizeFitter>()!;
        TestCanvas.Create(fitted);

        foreach (var (wanted, height, fit) in new[]
        {
            (200f, 200f, FitMode.PreferredSize),
            (450f, 300f, FitMode.Unconstrained),
            (250f, 250f, FitMode.PreferredSize),
        })
        {
            content.PreferredHeight = wanted;
            Host.Step();
            Assert.Equal((height, fit), (fitted.Transform.Size.Y, fitter.VerticalFit));
        }

        // The minimum passes through uncapped, even at 450 against a MaxHeight of 300, while the
        // preferred height remains the content's 250.
        content.MinHeight = 450;
        Assert.Equal((450, 250), (cap.Measure(Axis.Vertical).Min, cap.Measure(Axis.Vertical).Preferred));
    }

    /// <summary>
    /// The first element wants 200 with priority 0 and the second wants 100 with priority 1. A
    /// result of 200 means that the order on the object decides and not the priority. Both lie
    /// under the cap of 300, so the limit itself does not affect the number.
    /// </summary>
    [Fact]
    public void A_cap_follows_the_first_other_layout_element_of_its_object()
    {
        var cap = new LayoutElement { PreferredHeight = 200, LayoutPriority = 0 }
            .With(new LayoutElement { PreferredHeight = 100, LayoutPriority = 1 })
            .With(new ContentSizeFitterMaxHeight { MaxHeight = 300 })
            .Fitted(width: false);
        TestCanvas.Create(cap);

        Host.Step();

        Assert.Equal(200, cap.Transform.Size.Y);
    }

    [Fact]
    public void A_copy_prefers_nothing_while_its_object_is_inactive_or_it_is_disabled()
    {
        var source = new LayoutElement { PreferredWidth = 250 }.Named("Source");
        var copy = new PreferredSizeCopy { CopySource = source.Transform, Horizontal = new() { Enable = true } };
        TestCanvas.Create(source, copy);
        Host.Step();
        Assert.Equal(250, copy.PreferredWidth);

        copy.Owner.SetActive(false);
        // A preferred size of -1 stands for no preference. It is read without a step, so the copy
        // has to answer from its present state and not from the 250 it found before.
        Assert.Equal(-1, copy.PreferredWidth);

        copy.Owner.SetActive(true);
        copy.Enabled = false;
        Assert.Equal(-1, copy.PreferredWidth);
    }

    /// <summary>
    /// QuietSize asks for no layout when its width changes, so the copy must notice the change
    /// itself. The value 10.000003 is a different float from 10, yet the applied size has to stay
    /// at exactly 10; the step to 12 is then large enough to be taken over.
    /// </summary>
    [Fact]
    public void A_copy_is_applied_again_only_when_the_source_s_size_changes_by_more_than_a_rounding()
    {
        var source = new QuietSize { Width = 10 };
        var holder = new EngineObject().With(source);
        var copy = new PreferredSizeCopy { CopySource = holder.Transform, Horizontal = new() { Enable = true } };
        TestCanvas.Create(holder, copy);
        Host.Step();
        var sizes = new List<float>();

        foreach (var wanted in new[] { 10.000003f, 12 })
        {
            source.Width = wanted;
            Host.Step();
            sizes.Add(copy.Transform.SizeDelta.X);
        }

        Assert.Equal([10, 12], sizes);
    }

    /// <summary>
    /// Both children prefer 100 in a row of 400, which leaves 200 to share. With equal flexible
    /// shares each gets 100 more and ends at 200. Once the copy's share is -1, the other takes the
    /// whole 200 and ends at 300 after one frame, so the setter must bring about a new layout.
    /// </summary>
    [Fact]
    public void A_copy_that_gives_up_its_share_of_a_row_leaves_it_to_the_others_at_once()
    {
        var source = new LayoutElement { PreferredWidth = 100 }.Named("Source");
        var copy = new PreferredSizeCopy
        {
            CopySource = source.Transform,
            Horizontal = new() { Enable = true, Flexible = 1 },
        };
        var other = new EngineObject().Preferring(100).Flexible(1);
        TestCanvas.Create(source, new RowLayout().Sized(400, 50).Containing(copy, other));
        Host.Step();
        Assert.Equal(200, other.Transform.Size.X);

        copy.FlexibleWidth = -1;
        Host.Step();

        Assert.Equal(300, other.Transform.Size.X);
    }

    [Fact]
    public void A_negative_copied_size_is_applied_and_a_switched_off_copy_keeps_its_size()
    {
        var source = new LayoutElement { PreferredWidth = 10 }.Named("Source");
        var copy = new PreferredSizeCopy
        {
            CopySource = source.Transform,
            Horizontal = new() { Enable = true, Padding = -30 },
        };
        var canvas = TestCanvas.Create(source, copy);
        Host.Step();
        // The copied 10 plus a padding of -30 gives -20, which is written as it is and not raised
        // to zero.
        Assert.Equal(-20, copy.Transform.SizeDelta.X);

        // An enabled copy would now come to 250 - 30 = 220. The size staying at -20 shows that the
        // disabled copy neither follows its source nor resets what it wrote earlier.
        copy.Enabled = false;
        source.PreferredWidth = 250;
        canvas.Transform.CalculateRelativeWorldRect();
        Assert.Equal(-20, copy.Transform.SizeDelta.X);
    }

    [Fact]
    public void A_screen_filler_covers_the_root_canvas_stretched_over_its_parent_wherever_that_goes()
    {
        var fill = new FitForScreen();
        var parent = new Image().Sized(300, 200).Containing(new Image().With(fill));
        // The camera looks away from the world origin, so the canvas lies round its centre and not round the origin.
        TestCanvas.Create(parent).Camera!.Transform.Position = new Vector2(500, -300);

        foreach (var (x, scale) in new[] { (400f, 2f), (-250f, 0.5f) })
        {
            parent.Transform.LocalPosition = new Vector2(x, 100);
            parent.Transform.LocalScale = new Vector2(scale);
            // Undoes the stretching that the filler applied in the previous pass, so each pass
            // proves that the anchors are set again and not merely left over.
            fill.Transform.SetPivotAndAnchors(Anchor.TopLeft);
            Host.Step();

            var bounds = fill.Transform.ScreenBounds();
            Assert.True(Vector2.Distance(Vector2.Zero, bounds.Min) < 0.1f, $"{bounds}");
            Assert.True(Vector2.Distance(Screen.Size, bounds.Max) < 0.1f, $"{bounds}");
            Assert.Equal((Vector2.Zero, Vector2.One), (fill.Transform.AnchorMin, fill.Transform.AnchorMax));
        }
    }

    /// <summary>
    /// The scale is the target's size divided by BaseSize on each axis: 200x50 over 100x100 gives
    /// (2, 0.5), and 50x300 gives (0.5, 3). The object's own 30x30 is replaced by BaseSize.
    /// </summary>
    [Fact]
    public void A_scaler_stretches_its_design_size_over_its_target_again_only_when_the_target_changes_size()
    {
        var target = new Image().Sized(200, 50);
        var scaled = new Image().Sized(30, 30)
            .With(new UIAutoScaler { BaseSize = new Vector2(100, 100), Target = target.Transform });
        TestCanvas.Create(new Image().Containing(target, scaled));
        Host.Step();
        Assert.Equal(
            (new Vector2(100, 100), new Vector2(2, 0.5f)), (scaled.Transform.Size, scaled.Transform.LocalScale));

        // Overwriting the scale by hand makes a needless update visible: the target has not
        // changed size, so the next frame must leave this value alone.
        scaled.Transform.LocalScale = Vector2.One;
        Host.Step();
        Assert.Equal(Vector2.One, scaled.Transform.LocalScale);

        target.Transform.Size = new Vector2(50, 300);
        Host.Step();
        Assert.Equal(new Vector2(0.5f, 3), scaled.Transform.LocalScale);
    }

    // Tweens move things after the frame's updates: a filler put right before them would trail its parent.
    [Fact]
    public void A_screen_filler_covers_the_screen_in_every_frame_while_a_tween_moves_its_parent()
    {
        var fill = new FitForScreen();
        var parent = new Image().Sized(300, 200).Containing(new Image().With(fill));
        TestCanvas.Create(parent);
        Tween.Value(0, 600, 1, x => parent.Transform.LocalPosition = new Vector2(x, 0)).WithEase(Ease.Linear);
        var missed = new List<Rect>();

        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            var bounds = fill.Transform.ScreenBounds();
            if (Vector2.Distance(Vector2.Zero, bounds.Min) > 0.1f || Vector2.Distance(Screen.Size, bounds.Max) > 0.1f)
            {
                missed.Add(bounds);
            }
        }

        // Without this check the list of misses would also be empty if the tween had not moved the
        // parent.
        Assert.True(parent.Transform.LocalPosition.X > 300);
        Assert.Empty(missed);
    }

    /// <summary>
    /// Going straight from 90 to -90 degrees is the telling case. If the second turn swapped the
    /// already turned 1080x1920, the size would come out as 1920x1080 at -90.
    /// </summary>
    [Fact]
    public void Every_rotation_starts_from_the_unturned_size()
    {
        var root = new RotationRoot().Sized(1920, 1080);

        RotationManager.Instance.RotateType = RotateType.Degree90;
        RotationManager.Instance.RotateType = RotateType.DegreeMinus90;
        Assert.Equal((new Vector2(1080, 1920), -90), (root.Transform.Size, root.Transform.LocalRotation));

        RotationManager.Instance.RotateType = RotateType.None;
        Assert.Equal(new Vector2(1920, 1080), root.Transform.Size);

        root.RotateType = RotateType.Degree90;
        // A value outside the enum must leave the root as the last valid turn left it, at 90
        // degrees with its sides swapped.
        root.RotateType = (RotateType)7;
        Assert.Equal((new Vector2(1080, 1920), 90), (root.Transform.Size, root.Transform.LocalRotation));
    }

    /// <summary>
    /// The manager already stands at Degree90 when the roots are created, and two frames pass
    /// without turning them. The next change of RotateType reaches the joined root at once, with no
    /// step; Reverse turns it by 180 degrees and so keeps width and height as they were.
    /// </summary>
    [Fact]
    public void The_manager_turns_only_the_roots_it_holds_and_a_new_root_waits_for_its_next_turn()
    {
        RotationManager.Instance.RotateType = RotateType.Degree90;
        var joined = new RotationRoot().Sized(1920, 1080);
        var apart = new RotationRoot { ignoreManage = true }.Sized(1920, 1080);
        Host.Step(2);
        Assert.Equal((new Vector2(1920, 1080), 0), (joined.Transform.Size, joined.Transform.LocalRotation));

        RotationManager.Instance.RotateType = RotateType.Reverse;
        Assert.Equal((new Vector2(1920, 1080), 180), (joined.Transform.Size, joined.Transform.LocalRotation));
        Assert.Equal((new Vector2(1920, 1080), 0), (apart.Transform.Size, apart.Transform.LocalRotation));
    }

    [Fact]
    public void A_resume_allows_only_the_two_landscape_orientations_again_before_any_frame_sees_another()
    {
        ApplicationEventHandler.CreateInstance();
        DeviceOrientationManager.Instance.Initialize();
        Host.Step();
        var changes = new List<ScreenOrientation>();
        // Subscribing after the first frame keeps whatever is reported during start-up out of the
        // list.
        DeviceOrientationManager.Instance.OnOrientationChangedAsObservable().Subscribe(changes.Add);

        // Portrait is set as the sole allowed orientation so that the resume has something to put
        // right. No step follows Suspend, so the list must be restored by the time that call
        // returns, and subscribers must hear of no change on the way.
        Screen.AllowedOrientations = [ScreenOrientation.Portrait];
        Host.Suspend(TimeSpan.FromSeconds(1));

        Assert.Equal([ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight], Screen.AllowedOrientations);
        Assert.Empty(changes);
    }

    private sealed class FullHd : UICanvas
    {
        public override Vector2 ReferenceResolution => new(1920, 1080);
    }

    /// <summary>A preferred width that changes without asking for a new layout.</summary>
    private sealed class QuietSize : Component, ILayoutElement
    {
        public float Width { get; set; }

        public int LayoutPriority => 1;

        /// <summary>
        /// The minimum is 0 and Width is the preferred size, the one the copy reads; the vertical
        /// axis gets a default size.
        /// </summary>
        public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal ? new(0, Width) : new();
    }
}
