/*
 * Checks which object receives a press, click or drag, and when a press ends without a click. The
 * tests build a small tree with the shared widget helpers, drive the host's pointer and then
 * mostly compare the log, to which a button adds its name on a click and Recorder adds a word per
 * event. xUnit makes a new instance for each test, so the log starts empty.
 */
using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.UI;

public class EventTests
{
    private readonly List<string> log = [];

    [Fact]
    public void Events_bubble_to_the_nearest_handler_in_order()
    {
        using var host = Host();
        var child = Box(Red);
        Show(new Recorder(log).Containing(child));

        // The log falls into three parts. The click gives "enter down up click"; the 5-pixel move
        // is too short to be a drag and gives "down up click", with no new "enter" as the pointer
        // is still inside; the long one gives "down exit begin drag up end" and no click.
        host.Click(child);
        host.Drag(new Vector2(200), new Vector2(205), frames: 1);
        host.Drag(new Vector2(200), new Vector2(390), frames: 1);

        Assert.Equal("enter down up click down up click down exit begin drag up end", string.Join(' ', log));
    }

    [Fact]
    public void A_button_clicks_only_when_it_is_interactable_and_released_on_itself()
    {
        using var host = Host();
        var button = PushButton(log, "button");
        var group = new CanvasGroup().Containing(button);
        Show(group);

        host.Drag(button, new Vector2(150, 0));
        group.Interactable = false;
        host.Click(button);
        host.StepSeconds(0.2);
        // Covers both attempts: the release away from the button and the click while the group was
        // off.
        Assert.Empty(log);
        Assert.Equal(button.Tints!.Disabled, button.TargetGraphic!.Tint);

        group.Interactable = true;
        host.Click(button);
        Assert.Single(log);
        Assert.Equal(ControlState.Hovered, button.State);
    }

    [Fact]
    public void A_hit_filter_and_a_group_let_the_pointer_through()
    {
        using var host = Host();
        // Later siblings lie on top. At x 180 the filter refuses the point and "back" gets the
        // click; at 220 "front" takes it. The red box lies over both, but its group lets the
        // pointer pass.
        Show(
            PushButton(log, "back"),
            PushButton(log, "front").With(new RightHalf()),
            new CanvasGroup { BlocksRaycasts = false }.Containing(Box(Red)));
        host.Step();

        host.Click(new Vector2(180, 200));
        host.Click(new Vector2(220, 200));

        Assert.Equal(["back", "front"], log);
    }

    [Fact]
    public void The_test_host_says_why_it_cannot_click()
    {
        using var host = Host();
        var button = PushButton(log, "button");
        var page = new RectClip().Named("Page").Containing(button);
        Show(page, Box(Red).Named("Cover"));

        // The obstacles add up: the cover is still there when "outside" is expected, and the
        // button is still displaced when the page is inactive, so this also fixes which reason is
        // reported first.
        Assert.Contains("Cover instead", Assert.Throws<TestFailure>(() => host.Click(button)).Message);
        button.At(150, 0);
        Assert.Contains("outside", Assert.Throws<TestFailure>(() => host.Click(button)).Message);
        page.Inactive();
        Assert.Contains("Page is inactive", Assert.Throws<TestFailure>(() => host.Click(button)).Message);
    }

    [Fact]
    public void A_press_ends_without_a_click_when_its_object_or_the_event_system_goes()
    {
        using var host = Host();
        var (doomed, kept) = (PushButton(log, "doomed"), PushButton(log, "kept"));
        var system = Show(kept, doomed).GetComponent<EventSystem>()!;

        host.PointerDown(host.PointOn(doomed));
        doomed.Owner.DestroyImmediate();
        host.PointerUp();
        host.PointerDown(host.PointOn(kept));
        // The release comes while the system is off, so switching it on again must bring neither a
        // late click nor a button stuck as pressed.
        system.Enabled = false;
        host.PointerUp();
        system.Enabled = true;

        Assert.Empty(log);
        Assert.Equal(ControlState.Normal, kept.State);
    }

    private sealed class RightHalf : Component, IHitFilter
    {
        public bool IsHit(Vector2 screenPoint, Camera? camera) => Transform.ScreenToLocal(screenPoint).X > 0;
    }

    private sealed class Recorder(List<string> log) : Component, IPointerEnterHandler, IPointerExitHandler,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => log.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => log.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => log.Add("down");

        public void OnPointerUp(PointerEvent pointer) => log.Add("up");

        public void OnPointerClick(PointerEvent pointer) => log.Add("click");

        public void OnBeginDrag(PointerEvent pointer) => log.Add("begin");

        public void OnDrag(PointerEvent pointer) => log.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => log.Add("end");
    }
}
