/*
 * Tests a manager that stacks popups by priority, slides a touch-blocking cover under the top one
 * and passes the back key to it. The constructor puts a button on the screen below, then sets up
 * the manager and its scene layer, and makes a touch on the cover close the current popup. Tests
 * open popups through a helper, close them by key, click or call, and step enough frames for the
 * closing to finish. They then read the order of the layer's children, the current popup, or
 * whether the button below can be clicked again.
 */
using System.Runtime.CompilerServices;
using Extensions;
using Modules.BackKey;
using Modules.InputControl;
using Modules.UI.Extension;
using Modules.Window;

namespace Game.Tests.UI;

public sealed class PopupManagerTests : HostedTests
{
    /// <summary>
    /// Stands for the screen under the popups. It also listens to the back key, so a tap counted
    /// here shows that no popup took the key.
    /// </summary>
    private readonly UIButton screenButton = new();
    private readonly Popups popups;

    public PopupManagerTests()
    {
        BackKeyManager.Instance.Initialize();
        TestCanvas.Create(new Image().With(new Button(), screenButton, new ButtonBackKeyReceiver()));
        popups = Popups.CreateInstance();
        popups.Initialize();
        popups.CreateInSceneParent(null);
        // The manager only reports a touch on the cover; closing the popup is left to this
        // subscriber.
        popups.OnBlockTouchAsObservable().Subscribe(_ => popups.Current?.Close(blockInput: true).Forget());
    }

    /// <summary>
    /// Lists the children in drawing order from the bottom, so the entry after "TouchBlock" is the
    /// popup in front.
    /// </summary>
    private string[] Stack => [.. popups.ParentInScene!.Children.Select(child => child.Name)];

    [Fact]
    public void The_blocker_lies_under_the_top_popup_and_only_that_one_is_closed()
    {
        var taps = 0;
        screenButton.OnClick(() => taps++);
        // Opened first but with the higher priority, so the two popups opened later must slide in
        // beneath it.
        Open("urgent", priority: 1);
        var block = popups.ParentInScene!.Children.Single(child => child.Name == "TouchBlock")
            .GetComponent<TouchBlock>()!;
        var fade = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            // Read before each step, so the first value is from the start of the fade, below 1,
            // and the last must have reached 1.
            fade.Add(block.CanvasGroup.Alpha);
            Host.Step();
        }

        Open("first");
        Open("second");
        // Popups of equal priority keep the order of opening, and the cover sits directly below
        // the top one.
        Assert.Equal(["first", "second", "TouchBlock", "urgent"], Stack);
        Assert.True(fade[0] < 1 && fade.SequenceEqual(fade.Order()), $"The cover went {string.Join(", ", fade)}.");
        Assert.Equal(1, fade[^1]);

        // The key closes "urgent" alone; the cover then drops beneath "second", the new top.
        Host.PressKey(Key.Escape);
        Host.Step(10);
        Assert.Equal(["first", "TouchBlock", "second"], Stack);

        // Hits the cover near the corner of the screen, which closes the top popup through the
        // subscription in the constructor.
        Host.Click(new Vector2(5, 5));
        Host.Step(10);
        Assert.Equal(["TouchBlock", "first"], Stack);

        using (new BlockInput())
        {
            // A press made while input is locked must not get through to the button on the screen.
            Host.PressKey(Key.Escape);
        }

        Host.PressKey(Key.Escape);
        Host.Step(20);
        Assert.Equal((0, null), (taps, popups.Current));

        // With no popup left, the same key now reaches the button.
        Host.PressKey(Key.Escape);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_global_popup_tops_all_and_outlives_the_scenes_popups()
    {
        var global = Open("global", isGlobal: true);
        // Even a priority of 9 does not lift a scene popup above a global one.
        var local = Open("local", priority: 9);
        Assert.Same(global, popups.Current);

        // Making the scene layer anew discards the popups in the old one, while the global popup
        // stays and can still be clicked.
        popups.CreateInSceneParent(null);
        Host.Step();
        Assert.Equal((true, false), (Host.CanClick(global), local.IsAlive()));

        Host.Await(global.Close(blockInput: true));
        Host.Step(20);
        Assert.True(Host.CanClick(screenButton));
        // The local popup was destroyed with its layer, and opening it again is refused.
        Assert.Throws<ArgumentException>(() => Host.Await(Popups.Open(local, isGlobal: false, inputProtect: true)));
    }

    [Fact]
    public void A_popup_opened_again_comes_to_the_top_and_stays_shown()
    {
        var first = Open("first");
        Open("second");

        // Opened a second time without having been closed: it moves above "second" and is not
        // listed twice.
        Host.Await(Popups.Open(first, isGlobal: false, inputProtect: true));
        // Ten frames would reveal a late hiding left over from the first opening.
        Host.Step(10);

        Assert.Equal(["second", "TouchBlock", "first"], Stack);
        Assert.True(Host.CanClick(first));
    }

    [Fact]
    public void A_priority_changed_after_opening_places_that_popup_at_the_next_opening()
    {
        var raised = Open("raised");
        Open("middle", priority: 5);
        // Changing the priority does not sort the stack by itself; the next opening does, giving
        // 0, 5 and 10 from the bottom.
        raised.DisplayPriority = 10;

        Open("next");

        Assert.Equal(["next", "middle", "TouchBlock", "raised"], Stack);
        Assert.Same(raised, popups.Current);
    }

    [Fact]
    public void A_popup_destroyed_without_closing_leaves_the_stack_and_frees_the_screen()
    {
        var popup = Open("lost");

        // Skips Close altogether, so the manager has to notice the loss itself, drop the popup
        // from its list and lift the cover.
        popup.Owner.Destroy();
        Host.Step(20);

        Assert.Equal((null, 0), (popups.Current, popups.ScenePopups.Count));
        Assert.True(Host.CanClick(screenButton));
    }

    [Fact]
    public void Popups_gone_with_their_layer_leave_the_back_key_to_the_screen_and_the_next_popup_its_cover()
    {
        var taps = 0;
        screenButton.OnClick(() => taps++);
        Open("low");
        Open("top", priority: 1);
        Host.Step(12);

        // The cover lay in that layer and went with it.
        popups.CreateInSceneParent(null);
        Host.Step(12);
        Assert.Equal((null, null, 0), (popups.Current, popups.GetCurrentWindow(), popups.ScenePopups.Count));
        // A popup lost with its layer must not go on claiming the key, which should press the
        // screen button.
        Host.PressKey(Key.Escape);
        Assert.Equal(1, taps);

        var next = Open("next");
        Host.Step(12);
        Assert.Equal(["TouchBlock", "next"], Stack);
        // Closes the popup while the tap count stays at 1, so the new cover both caught the click
        // and reported it.
        Host.Click(new Vector2(5, 5));
        Host.Step(12);
        Assert.Equal((false, 1), (next.IsAlive(), taps));
    }

    [Fact]
    public void Cleaning_hides_the_cover_at_once_and_the_current_popup_changes_only_with_the_next_order()
    {
        var left = Open("left");
        Host.Step(12);
        var block = popups.ParentInScene!.Children.Single(child => child.Name == "TouchBlock")
            .GetComponent<TouchBlock>()!;

        popups.Clean();
        // Checked before any frame passes, so the cover goes without a fade.
        Assert.Equal((0, false), (block.CanvasGroup.Alpha, block.CanvasGroup.Owner.ActiveSelf));
        Host.Step(2);

        Assert.False(left.IsAlive());
        // The two differ here: Current still returns the destroyed popup until the next opening
        // sorts the stack, while GetCurrentWindow already gives null.
        Assert.Equal((left, null), (popups.Current, popups.GetCurrentWindow()));
        Assert.True(Host.CanClick(screenButton));
        var next = Open("next");
        Assert.Same(next, popups.Current);
    }

    [Fact]
    public void A_popup_opened_before_the_manager_is_set_up_is_covered_and_once_closed_leaves_the_screen_free()
    {
        // A class of its own has its own instance, separate from the one the constructor set up.
        // Initialize is not called on it, which is the case under test.
        var late = LatePopups.CreateInstance();
        late.CreateInSceneParent(null);
        var early = new Popup().With(new Image()).Named("early");

        Host.Await(LatePopups.Open(early, isGlobal: false, inputProtect: true));
        Host.Step(12);
        Assert.Same(early, late.Current);
        Assert.Equal(["TouchBlock", "early"], late.ParentInScene!.Children.Select(child => child.Name));

        Host.Await(early.Close(blockInput: true));
        Host.Step(20);
        Assert.Null(late.Current);
        Assert.True(Host.CanClick(screenButton));
    }

    // Popups come and go all game long: the manager must keep nothing of one that has closed and gone.
    [Fact]
    public void A_popup_that_has_closed_and_gone_is_kept_by_nothing_of_the_manager()
    {
        // Opened, closed and destroyed in a helper, so that no local of this test holds the popup
        // during the collection.
        var gone = OpenCloseAndDestroy();
        Host.Step(20);
        Garbage.Collect();

        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that its strong reference to the popup ends with its frame. The second
    /// popup stays open, which leaves the manager with a live stack while the first is forgotten.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenCloseAndDestroy()
    {
        var popup = Open("passing");
        Open("staying");
        Host.Await(popup.Close(blockInput: true));
        popup.Owner.Destroy();
        return new(popup);
    }

    /// <summary>
    /// Waits until the opening has finished, so callers can check the stack at once. The receiver
    /// lets the back key close the popup.
    /// </summary>
    private Popup Open(string name, int priority = 0, bool isGlobal = false)
    {
        var popup = new Popup { DisplayPriority = priority }.With(new Image(), new Receiver()).Named(name);
        Host.Await(Popups.Open(popup, isGlobal, inputProtect: true));
        return popup;
    }

    private sealed class Popup : Modules.Window.Window
    {
        /// <summary>
        /// Closing takes three frames, so tests step well past that before they look at the stack.
        /// </summary>
        protected override Task OnClose() => Frame.Skip(3);
    }

    private sealed class Receiver : WindowBackKeyReceiver
    {
        protected override IPopupManager GetPopupManager() => Popups.Instance!;
    }

    private sealed class Popups : TestPopups<Popups>;

    private sealed class LatePopups : TestPopups<LatePopups>;

    /// <summary>
    /// Naming the derived class as T gives each concrete manager its own Instance, which lets two
    /// of them live in one test.
    /// </summary>
    private abstract class TestPopups<T> : PopupManager<T>
        where T : TestPopups<T>
    {
        /// <summary>
        /// Gives the global layer the higher canvas order, 2 against 1, which keeps its popups in
        /// front of the scene's. The templates stretch the cover and the popup parent over their
        /// whole area, so a click beside a popup lands on the cover.
        /// </summary>
        protected TestPopups()
        {
            (SceneCanvasOrder, GlobalCanvasOrder) = (1, 2);
            TouchBlocTemplate = new(block =>
                (block.CanvasGroup = new()).With(new Image(), block.BlockTouch = new()).Stretched());
            ParentTemplate = new(layer => (layer.Canvas = new())
                .With(new CanvasScaler(), new GraphicRaycaster())
                .Containing(layer.Parent = new EngineObject().Stretched()));
        }

        protected override int ParentInSceneLayer => 0;

        protected override int ParentGlobalLayer => 7;
    }
}
