/*
 * Drives toggles, sliders and dropdowns through the host's simulated pointer. Widgets supplies the
 * host, Show and the push button; each test builds its controls, shows them, then clicks or drags
 * and reads the values back. Subscriptions and click lists record what the controls report.
 */
using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void A_group_keeps_one_toggle_on_and_code_raises_the_change_too()
    {
        using var host = Host();
        var changes = new List<string>();
        var (group, mark) = (new ToggleGroup(), new Image());
        var first = new Toggle { IsOn = true, Group = group, OnMark = mark }.With(new Image()).Containing(mark);
        var second = new Toggle { Group = group }.With(new Image()).At(120, 0);
        first.ValueChanged.Subscribe(on => changes.Add($"first {on}"));
        second.ValueChanged.Subscribe(on => changes.Add($"second {on}"));
        Show(first, second);

        // This toggle is already on, and its group does not let a click turn it off, so no change
        // is recorded.
        host.Click(first);
        host.Click(second);
        Assert.False(mark.Owner.ActiveSelf);
        // Setting it from code moves the group on just as a click does. In both cases the toggle
        // that goes off reports first.
        first.IsOn = true;

        Assert.Equal(["first False", "second True", "second False", "first True"], changes);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range_unless_it_is_a_gauge()
    {
        using var host = Host();
        var (fill, handle) = (new Image(), new Image().Sized(20, 20));
        var slider = new Slider { Value = 5, MaxValue = 10, WholeNumbers = true, Fill = fill, Handle = handle };
        Show(slider.With(new Image()).Sized(200, 20).Containing(fill, handle));
        Assert.Equal(new Vector2(100, 20), fill.Transform.Size);

        // From 100 the handle goes to 143 of 200, which is 7.15. Whole numbers make it 7, and the
        // fill snaps to 140.
        host.Drag(handle, new Vector2(43, 0));
        Assert.Equal((7, 140), (slider.Value, MathF.Round(fill.Transform.Size.X)));
        // 140 + 150 lies past the end of the track, so the value stops at 10.
        host.Drag(handle, new Vector2(150, 0));
        Assert.Equal(10, slider.Value);

        slider.Interactable = false;
        host.Drag(handle, new Vector2(-100, 0));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_and_closes_on_a_choice_or_a_click_beside_it()
    {
        using var host = Host();
        var clicks = new List<string>();
        var (caption, list) = (new Label(), new ColumnLayout().Fitted(width: false).At(0, -110));
        var dropdown = new Dropdown
        {
            Options = ["One", "Two"],
            Caption = caption,
            List = list,
            Item = new Template("Item", () => new Toggle().With(new Label { RaycastTarget = true })),
        };
        // The list opens outside the dropdown's clipped area and right over the button, so a click
        // on "Two" that fell through would be recorded in clicks.
        Show(dropdown.With(new Image(), new RectClip()).Containing(caption, list), PushButton(clicks, "x").At(0, -110));

        host.Click(dropdown);
        host.Click(host.FindLabel("Two"));
        Assert.Equal((1, "Two", false), (dropdown.Value, caption.Text, dropdown.IsOpen));

        host.Click(dropdown);
        // Two rows, not four: those of the first opening are gone.
        Assert.Equal(2, list.Owner.Children.Count);
        // A point beside the list closes it and leaves the choice alone.
        host.Click(new Vector2(5, 5));
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
        Assert.Empty(clicks);
    }
}
