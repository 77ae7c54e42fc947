/*
 * Checks the small components that sit beside a control and steer it: button and scroll wrappers,
 * placeholders for pictures, and looks that follow a button's flag. Each test builds objects on a
 * test canvas and lets the host step, because the components find their control and react to
 * changes as frames pass. Many tests then change one property, step again and compare, so the
 * number and place of the steps are part of what is checked.
 */
using Modules.UI.DummyContent;
using Modules.UI.Extension;
using Modules.UI.Reactive;

namespace Game.Tests.UI;

public sealed class ControlWrapperTests : HostedTests
{
    [Fact]
    public void A_wrapper_without_its_control_holds_none_and_fails_only_where_the_control_is_used()
    {
        var (button, scroll) = (new UIButton(), new UIScrollView());
        // Neither wrapper has its Button or ScrollRect beside it, only an Image.
        TestCanvas.Create(new Image().With(button, scroll));
        Host.Step();

        Assert.Null(button.component);
        Assert.Null(scroll.ScrollRect);
        Assert.Null(scroll.ContentRoot);
        Assert.Throws<NullReferenceException>(() => button.interactable = false);
    }

    [Fact]
    public void A_wrapper_keeps_its_control_after_its_object_is_destroyed_for_the_flows_that_end_late()
    {
        var (control, button) = (new Button(), new UIButton());
        var owner = new Image().With(control, button);
        TestCanvas.Create(owner);
        // The wrapper needs this frame to find its control; without it there would be nothing to
        // keep after the destruction.
        Host.Step();

        owner.Owner.DestroyImmediate();
        button.interactable = false;

        Assert.Same(control, button.Button);
    }

    // The scroll rect moves its content late in the frame, so the lock puts it back after that, before the drawing.
    [Fact]
    public void A_locked_scroll_view_is_drawn_where_it_was_locked_while_its_content_is_flung()
    {
        var content = new Image().Sized(400, 2000);
        var scroll = new ScrollRect { Content = content.Transform };
        var view = new UIScrollView();
        TestCanvas.Create(scroll.With(view).Sized(400, 400).Containing(content));
        Host.Step();
        // The content is 1600 units taller than the view, so half way leaves 800 to move in either
        // direction and the fling is not stopped by an end.
        scroll.VerticalNormalizedPosition = 0.5f;
        Host.Step();
        var locked = content.Transform.AnchoredPosition;

        view.LockPosition();
        scroll.Velocity = new Vector2(0, 3000);
        var drawn = new List<Vector2>();
        for (var frame = 0; frame < 5; frame++)
        {
            Host.Step();
            // Read after each whole step, which is the position the frame was drawn with, and not
            // somewhere in the middle of the frame.
            drawn.Add(content.Transform.AnchoredPosition);
        }

        Assert.All(drawn, position => Assert.True(Vector2.Distance(locked, position) < 0.01f, $"{position}"));
    }

    [Fact]
    public void A_placeholder_that_names_its_asset_hides_its_graphic_while_empty_and_follows_only_changes()
    {
        var (picture, texture) = (new Sprite(Texture.White), Texture.White);
        var (image, raw) = (new Image(), new RawImage());
        // These two name an asset and so hide their graphic while it has no picture. The plain
        // pair further down names none and must leave its graphics on.
        var (dummy, placeholder) = (new DummySprite { AssetGuid = "face" }, new UIRawImage { AssetGuid = "banner" });
        var (plainImage, plainRaw) = (new Image(), new RawImage());
        TestCanvas.Create(
            image.With(dummy),
            raw.With(placeholder),
            plainImage.With(new DummySprite()),
            plainRaw.With(new UIRawImage()));
        Host.Step();
        var hidden = (image.Enabled, raw.Enabled, plainImage.Enabled, plainRaw.Enabled);

        (image.Sprite, raw.Texture) = (picture, texture);
        Host.Step();
        var shown = (image.Enabled, raw.Enabled);
        (image.Enabled, raw.Enabled) = (false, false);
        // The pictures are the same as in the last step, so graphics switched off by hand must
        // stay off. A placeholder that applied its rule in every frame would turn them on again.
        Host.Step();

        Assert.Equal((false, false, true, true), hidden);
        Assert.Equal((true, true), shown);
        Assert.Equal((false, false), (image.Enabled, raw.Enabled));
    }

    [Fact]
    public void A_button_s_looks_follow_its_flag_from_their_wake_even_while_disabled_and_none_without_a_target()
    {
        var button = new UIButton();
        var (worn, grey, other) = (new Sprite(Texture.White), new Sprite(Texture.White), new Sprite(Texture.White));
        var textLook = new ButtonInteractableTextColor { Target = button, EnableColor = Color.White };
        // DisableSpriteName takes a sprite, in spite of its name.
        var spriteLook = new ButtonInteractablemageSprite
        {
            Target = button,
            EnableSprite = worn,
            DisableSpriteName = grey,
        };
        var (label, image, loose) = (new Label(), new Image(), new Image { Sprite = other });
        TestCanvas.Create(
            new Image().With(new Button(), button),
            label.With(new UIText(), textLook),
            image.With(new UIImage(), spriteLook),
            loose.With(new ButtonInteractablemageSprite { EnableSprite = worn }));
        Host.Step();
        var shown = (label.Color, image.Sprite);

        (textLook.Enabled, spriteLook.Enabled) = (false, false);
        // Both looks are disabled by now, yet they must still follow the flag. The text look was
        // given no colour for this state and is expected to turn the label black.
        button.interactable = false;
        Host.Step(2);

        Assert.Equal((Color.White, (Sprite?)worn), shown);
        Assert.Equal((Color.Black, (Sprite?)grey), (label.Color, image.Sprite));
        // A look without a target has no flag to follow, so it must not put its EnableSprite on
        // the image.
        Assert.Same(other, loose.Sprite);
    }

    [Fact]
    public void A_look_is_applied_when_it_is_enabled_and_when_the_flag_changes_but_not_when_it_wakes()
    {
        var button = new UIButton();
        // The sprites share one texture, so only Assert.Same can tell which of them the image
        // holds.
        var (worn, grey, own) = (new Sprite(Texture.White), new Sprite(Texture.White), new Sprite(Texture.White));
        var look = new ButtonInteractablemageSprite
        {
            Target = button,
            EnableSprite = worn,
            DisableSpriteName = grey,
            Enabled = false,
        };
        var image = new Image { Sprite = own };
        TestCanvas.Create(
            new Image().With(new Button { Interactable = false }, button),
            image.With(new UIImage(), look));
        Host.Step(2);
        var woken = image.Sprite;

        // The look is still disabled here; the change of the flag alone has to bring the sprite.
        button.interactable = true;
        Host.Step(2);

        Assert.Same(own, woken);
        Assert.Same(worn, image.Sprite);
    }

    [Fact]
    public void A_button_whose_set_up_failed_runs_it_again_at_its_next_enable_and_only_until_it_succeeds()
    {
        var button = new FailingOnceButton();
        Host.ExpectErrors(() =>
        {
            TestCanvas.Create(new Image().With(new Button(), button));
            Host.Step();
        });

        (button.Enabled, button.Enabled) = (false, true);
        (button.Enabled, button.Enabled) = (false, true);
        // The tuple assignments run from left to right, so each turns the button off and on again.
        // The first repeats the failed set-up; the second and this direct call find it done, which
        // leaves the count at 2.
        button.Initialize();

        Assert.Equal(2, button.Runs);
    }

    private sealed class FailingOnceButton : UIButton
    {
        public int Runs { get; private set; }

        protected override void OnInitialize()
        {
            // Counts before it throws, so the failed run is included.
            if (++Runs == 1)
            {
                throw new InvalidOperationException("The set-up failed.");
            }
        }
    }
}
