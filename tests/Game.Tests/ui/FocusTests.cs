using Modules.UI.Focus;

namespace Game.Tests.UI;

public sealed class FocusTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_hidden_target_is_lifted_when_it_shows_and_one_destroyed_while_lifted_leaves_quietly()
    {
        var overlay = TestCanvas.Create(new Image().Stretched());
        overlay.SortingOrder = 5;
        var (hidden, doomed) = (new FocusTarget { FocusId = "hidden" }, new FocusTarget { FocusId = "doomed" });
        TestCanvas.Create(new Image().With(hidden).Inactive(), new Image().With(doomed).At(200, 0));
        FocusManager.Instance.SetFocusCanvas(overlay);

        FocusManager.Instance.AddFocus("hidden");
        FocusManager.Instance.AddFocus("doomed");
        hidden.Owner.SetActive(true);
        host.Step();
        Assert.Equal(6, hidden.GetComponent<Canvas>()?.SortingOrder);
        Assert.True(host.CanClick(hidden));

        doomed.Owner.Destroy();
        host.Step();
        FocusManager.Instance.RemoveAllFocus();
        host.Step(3);

        Assert.Equal((false, null), (hidden.IsFocus, hidden.GetComponent<Canvas>()));
        Assert.Empty(FocusManager.Instance.Targets);
    }
}
