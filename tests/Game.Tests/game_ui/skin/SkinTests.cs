/*
 * Drives the skin's widgets inside a SkinHost, which steps frames and sends clicks and typing.
 * Each test starts its own host before it makes any widget and disposes it at the end. Apart from
 * the glyph check, the tests put widgets on a canvas or take a gallery page, let some frames pass
 * so that layout or animation can act, and then read the widgets' state.
 */
using Constants;
using Game.Testing.Gallery;
using Modules.Animation;
using Modules.TextData;
using Orbelin.Client;

namespace Game.Tests.GameUI;

public sealed class SkinTests
{
    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void Every_widget_fits_and_can_be_reached(Language language)
    {
        using var host = SkinHost.Start(language);
        new EventSystem().EnsureObject();
        foreach (var page in SkinGallery.Pages)
        {
            var root = page.Instantiate();
            host.Step(3);

            Assert.Empty(host.FindLayoutFaults());
            // A page with an AnimationPlayer has a window in front that covers the rest, so just
            // the controls under the player's owner are tested; without a player the whole page
            // is.
            var foremost = root.GetComponentInChildren<AnimationPlayer>()?.Owner ?? root;
            // Controls inside a RectClip are left out, since clipping can hide them from the
            // pointer.
            var controls = foremost.GetComponentsInChildren<Control>().Where(control =>
                control is { Interactable: true, Owner.ActiveInHierarchy: true }
                && control.GetComponentInParent<RectClip>() is null);
            // Assert.All passes on an empty sequence, so a page without controls has to fail here.
            Assert.NotEmpty(controls);
            Assert.All(controls, control => Assert.True(host.CanClick(control), $"{page.Name}: {control}"));
            // The page is hidden so that it cannot cover the next one.
            root.SetActive(false);
        }
    }

    [Fact]
    public void Every_glyph_has_its_picture()
    {
        using var host = SkinHost.Start();

        Assert.All(Enum.GetValues<Glyph>(), glyph => Assert.NotNull(SkinArt.Of(glyph)));
    }

    [Fact]
    public void A_window_grows_with_its_message_until_that_scrolls()
    {
        using var host = SkinHost.Start();
        var message = Skin.Paragraph();
        var scroll = Skin.Scroll(message);
        var window = Skin.Window(Skin.Heading(), scroll, Skin.Button(ButtonKind.Positive, TextData.Common.OK));
        TestCanvas.Create(window);

        // The calls run left to right on the same window. With five lines it has grown and does
        // not scroll yet; with sixty its height stays within 1000 and scrolling takes over.
        var (brief, longer) = (HeightWith(lines: 1), HeightWith(lines: 5));
        Assert.True(longer > brief + 150);
        Assert.False(scroll.ScrollRect.Vertical);
        Assert.InRange(HeightWith(lines: 60), longer, 1000);
        Assert.True(scroll.ScrollRect.Vertical);

        float HeightWith(int lines)
        {
            message.text = string.Join('\n', Enumerable.Repeat("Trim the wick.", lines));
            host.Step(4);
            return window.Transform.Size.Y;
        }
    }

    [Fact]
    public void A_window_opens_over_several_frames_and_is_whole_again_after_a_close()
    {
        using var host = SkinHost.Start();
        var window = Skin.Window(Skin.Heading(), Skin.Paragraph());
        TestCanvas.Create(window);
        var player = window.GetComponent<AnimationPlayer>()!;
        // The close is played to its end first, so the opening has to bring back whatever alpha
        // and scale it left behind.
        host.Await(player.Play("Close"));
        window.SetActive(false);
        window.SetActive(true);

        var opening = player.Play("Open");
        host.Step(2);
        Assert.False(opening.IsCompleted);
        host.Await(opening);

        Assert.Equal(1, window.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector2.One, window.Transform.LocalScale);
    }

    [Fact]
    public void The_inputs_answer_the_pointer_and_the_keyboard()
    {
        using var host = SkinHost.Start();
        var (toggle, slider, number, choice) = (Skin.Switch(), Skin.Slider(), Skin.NumberField(), Skin.Dropdown());
        choice.Dropdown.Options = ["Oak", "Ash"];
        TestCanvas.Create(Skin.Column(toggle, slider, number, choice).Sized(600, 600));
        host.Step();

        // The click lands in the middle of the slider, hence 0.5, and the number field drops the x
        // from "4x2". The dropdown must be open before the label Ash can be found; as the second
        // option it has the value 1.
        host.Click(toggle);
        host.Click(slider);
        host.Type(number, "4x2");
        host.Click(choice);
        host.Click(host.FindLabel("Ash"));

        Assert.True(toggle.isOn);
        Assert.Equal(0.5f, slider.value, tolerance: 0.01f);
        Assert.Equal("42", number.text);
        Assert.Equal(1, choice.Dropdown.Value);
    }
}
