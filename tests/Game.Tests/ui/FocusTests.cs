/*
 * Checks how focus targets are lifted above an overlay canvas and put back. The tests name targets
 * by id through the shared FocusManager, which lifts a target by giving it a canvas that sorts one
 * above the overlay, or by borrowing the canvas it already has. SetFocusCanvas tells the manager
 * which overlay to rise above, and without one nothing is lifted. The targets' own objects are
 * shown, hidden or destroyed in between to check that the two sides stay in step.
 */
using Modules.UI.Focus;

namespace Game.Tests.UI;

public sealed class FocusTests : HostedTests
{
    [Fact]
    public void A_hidden_target_is_lifted_when_it_shows_and_one_destroyed_while_lifted_leaves_quietly()
    {
        var overlay = TestCanvas.Create(new Image().Stretched());
        overlay.SortingOrder = 5;
        var (hidden, doomed) = (new FocusTarget { FocusId = "hidden" }, new FocusTarget { FocusId = "doomed" });
        TestCanvas.Create(new Image().With(hidden).Inactive(), new Image().With(doomed).At(200, 0));
        FocusManager.Instance.SetFocusCanvas(overlay);

        // The target is still inactive here, so the focus is only remembered and takes effect when
        // the object shows.
        FocusManager.Instance.AddFocus("hidden");
        FocusManager.Instance.AddFocus("doomed");
        hidden.Owner.SetActive(true);
        Host.Step();
        // One above the overlay's 5. The canvas was added by the lift, as the target had none.
        Assert.Equal(6, hidden.GetComponent<Canvas>()?.SortingOrder);
        Assert.True(Host.CanClick(hidden));

        doomed.Owner.Destroy();
        Host.Step();
        // The list of focused ids still holds "doomed", whose object is gone, so the release has
        // to pass over it without an error.
        FocusManager.Instance.RemoveAllFocus();
        Host.Step(3);

        Assert.Equal((false, null), (hidden.IsFocus, hidden.GetComponent<Canvas>()));
        Assert.Empty(FocusManager.Instance.Targets);
    }

    [Fact]
    public void A_hidden_target_that_loses_its_focus_before_it_shows_is_left_as_it_was()
    {
        var overlay = TestCanvas.Create(new Image().Stretched());
        var hidden = new FocusTarget { FocusId = "hidden" };
        TestCanvas.Create(new Image().With(hidden).Inactive());
        FocusManager.Instance.SetFocusCanvas(overlay);

        FocusManager.Instance.AddFocus("hidden");
        // Both calls come while the object is inactive, so showing it later must find no focus
        // left to apply.
        FocusManager.Instance.RemoveFocus("hidden");
        hidden.Owner.SetActive(true);
        Host.Step(3);

        Assert.Equal((false, null), (hidden.IsFocus, hidden.GetComponent<Canvas>()));
    }

    [Fact]
    public void A_target_with_its_own_canvas_focused_again_while_hidden_gets_its_own_sorting_back_on_release()
    {
        var overlay = TestCanvas.Create(new Image().Stretched());
        overlay.SortingOrder = 5;
        var (own, target) = (new Canvas { SortingOrder = 2 }, new FocusTarget { FocusId = "row" });
        TestCanvas.Create(new Image().With(own, target));
        FocusManager.Instance.SetFocusCanvas(overlay);
        FocusManager.Instance.AddFocus("row");

        // While the target is hidden its canvas still carries the lifted order of 6. If the second
        // AddFocus took that for the target's own order, the release would restore 6 and not 2.
        target.Owner.SetActive(false);
        FocusManager.Instance.RemoveFocus("row");
        FocusManager.Instance.AddFocus("row");
        target.Owner.SetActive(true);
        Host.Step();
        Assert.Equal((true, 6), (own.OverrideSorting, own.SortingOrder));

        FocusManager.Instance.RemoveFocus("row");
        Host.Step();
        // The canvas belongs to the target, so it stays and only its sorting goes back.
        Assert.Equal((false, 2), (own.OverrideSorting, own.SortingOrder));
    }

    [Fact]
    public void A_focus_set_before_the_overlay_lifts_nothing_until_it_comes_and_only_changes_are_announced()
    {
        var overlay = TestCanvas.Create(new Image().Stretched());
        var target = new FocusTarget { FocusId = "early" };
        TestCanvas.Create(new Image().With(target));
        // Clears any overlay from the shared manager, so that the focus really comes first.
        FocusManager.Instance.SetFocusCanvas(null);
        var notices = 0;
        using var subscription = FocusManager.Instance.OnUpdateFocusAsObservable().Subscribe(_ => notices++);

        FocusManager.Instance.AddFocus("early");
        FocusManager.Instance.AddFocus("early");
        FocusManager.Instance.RemoveFocus("absent");
        // Three calls give one notice: the repeated id and the id that was never added change
        // nothing.
        Assert.Equal((1, false, null), (notices, target.IsFocus, target.GetComponent<Canvas>()));

        FocusManager.Instance.SetFocusCanvas(overlay);
        // No frame has passed since the overlay was set; the lift and the second notice both
        // happen inside that call.
        Assert.Equal((2, true), (notices, target.IsFocus));
        Assert.NotNull(target.GetComponent<GraphicRaycaster>());

        FocusManager.Instance.RemoveFocus("early");
        // The raycaster was added together with the canvas to keep the lifted target clickable,
        // and both must be gone as soon as the call returns.
        var added = (target.GetComponent<Canvas>(), target.GetComponent<GraphicRaycaster>());
        Assert.Equal((false, null, null), (target.IsFocus, added.Item1, added.Item2));
    }

    [Fact]
    public void The_texts_of_a_target_are_laid_out_again_at_once_whenever_its_focus_changes_even_while_hidden()
    {
        var overlay = TestCanvas.Create(new Image().Stretched());
        var text = new CountingLabel { Text = "Tap here" };
        var target = new FocusTarget { FocusId = "text" };
        TestCanvas.Create(new Image().With(target).Containing(text).Inactive());
        FocusManager.Instance.SetFocusCanvas(overlay);
        var before = text.Builds;

        // No frame is stepped between the calls and the counts, so only a rebuild made inside
        // AddFocus or RemoveFocus is counted, and exactly one for each.
        FocusManager.Instance.AddFocus("text");
        Assert.Equal(before + 1, text.Builds);
        FocusManager.Instance.RemoveFocus("text");
        Assert.Equal(before + 2, text.Builds);
    }

    private sealed class CountingLabel : Label
    {
        public int Builds { get; private set; }

        protected override void PopulateMesh(MeshBuilder mesh)
        {
            // Runs once for each layout of the text, which makes the count a measure of rebuilds.
            Builds++;
            base.PopulateMesh(mesh);
        }
    }
}
