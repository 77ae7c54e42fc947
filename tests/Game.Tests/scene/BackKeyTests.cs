using Modules.BackKey;
using Modules.UI.Extension;

namespace Game.Tests.Scene;

public sealed class BackKeyTests : IDisposable
{
    private readonly TestHost host = new();

    public BackKeyTests() => BackKeyManager.Instance.Initialize();

    public void Dispose() => host.Dispose();

    // The face lies on a child, so a pointer reaches the button all the same; only its own graphic is missing.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_back_key_taps_only_a_button_that_shows_its_state(bool withTarget, int expectedTaps)
    {
        var face = new Image();
        var button = new UIButton();
        TestCanvas.Create(new EngineObject("button").Sized(300, 100)
            .With(new Button { TargetGraphic = withTarget ? face : null }, button, new ButtonBackKeyReceiver())
            .Containing(face.Stretched()));
        var taps = 0;
        button.OnClick(() => taps++);
        host.Step();

        host.PressKey(Key.Escape);

        Assert.Equal(expectedTaps, taps);
    }
}
