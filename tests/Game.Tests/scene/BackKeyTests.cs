using Extensions;
using Modules.BackKey;
using Modules.InputControl;
using Modules.UI.Extension;
using Modules.Window;

namespace Game.Tests.Scene;

public sealed class BackKeyTests : HostedTests
{
    public BackKeyTests() => BackKeyManager.Instance.Initialize();

    // The face lies on a child, so a pointer reaches the button all the same; only its own graphic is missing.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_back_key_taps_only_a_button_that_shows_its_state(bool withTarget, int expectedTaps)
    {
        var taps = BackButton(withTarget);

        Host.PressKey(Key.Escape);

        Assert.Equal(expectedTaps, taps());
    }

    [Fact]
    public void The_back_key_is_offered_to_nobody_while_input_is_blocked()
    {
        var taps = BackButton(withTarget: true);
        var blocking = BlockInputManager.Instance.GetNextBlockingId();
        BlockInputManager.Instance.Lock(blocking);

        Host.PressKey(Key.Escape);
        var whileBlocked = taps();
        BlockInputManager.Instance.Unlock(blocking);
        Host.PressKey(Key.Escape);

        Assert.Equal((0, 1), (whileBlocked, taps()));
    }

    // Escape closed the home menu while its opening, or anything else, held input blocked.
    [Fact]
    public void The_back_key_closes_no_window_while_input_is_blocked()
    {
        var sheet = new EngineObject("sheet").With(new Sheet(), new SheetReceiver()).GetComponent<Sheet>()!;
        Host.Await(sheet.Open(blockInput: false));
        var blocking = BlockInputManager.Instance.GetNextBlockingId();
        BlockInputManager.Instance.Lock(blocking);

        Host.PressKey(Key.Escape);
        Host.Step(5);
        var whileBlocked = sheet.Opened;
        BlockInputManager.Instance.Unlock(blocking);
        Host.PressKey(Key.Escape);
        Host.Step(5);

        Assert.Equal((true, false), (whileBlocked, sheet.Opened));
    }

    // Close buttons are pinned by a corner, where whatever lies next to the button may begin.
    [Fact]
    public void The_back_key_taps_a_button_whose_pinned_corner_is_covered()
    {
        var cover = new EngineObject("cover").Sized(50, 50).With(new Image(), new Button());
        var taps = BackButton(withTarget: true, pivot: Anchor.TopRight, above: cover);

        Host.PressKey(Key.Escape);

        Assert.Equal(1, taps());
    }

    // Unlike a pointer, the key never comes to leave the button, which would then stay lit as if hovered.
    [Fact]
    public void A_button_tapped_by_the_back_key_is_not_left_lit()
    {
        var taps = BackButton(withTarget: true);

        Host.PressKey(Key.Escape);
        Host.Step();

        Assert.Equal((1, ControlState.Normal), (taps(), EngineUtility.FindObjectOfType<Button>()!.State));
    }

    private sealed class Sheet : Window;

    private sealed class SheetReceiver : WindowBackKeyReceiver, IPopupManager
    {
        public Window? Current => GetComponent<Sheet>();

        protected override IPopupManager GetPopupManager() => this;
    }

    private Func<int> BackButton(bool withTarget, Vector2? pivot = null, EngineObject? above = null)
    {
        var face = new Image();
        var button = new UIButton();
        TestCanvas.Create(new EngineObject("button").Sized(300, 100).Pivoted(pivot ?? Anchor.Center)
            .With(new Button { TargetGraphic = withTarget ? face : null }, button, new ButtonBackKeyReceiver())
            .Containing(face.Stretched()), above);
        var taps = 0;
        button.OnClick(() => taps++);
        Host.Step();
        return () => taps;
    }
}
