/*
 * Checks how opening and closing a window takes and frees the input lock, and how the blocker
 * object follows that lock. The window tests share one SlowWindow, which spends two frames in
 * Prepare and two in OnClose, so there is a stretch in which a test can act on a half-done step.
 * They start a task without awaiting it, look at the state or interfere, then let Host.Await bring
 * it to its end.
 */
using Extensions;
using Modules.InputControl;
using Modules.UI.Extension;

namespace Game.Tests.UI;

public sealed class WindowTests : HostedTests
{
    private readonly SlowWindow window;

    // Made once the host is, as the base class makes it.
    public WindowTests() => window = new SlowWindow().Inactive();

    private static bool IsBlocked => BlockInputManager.Instance.IsBlocking;

    [Fact]
    public void Closing_twice_closes_once_and_input_is_free_when_the_event_comes()
    {
        var blockedAtEvent = new List<bool>();
        window.OnCloseAsObservable().Subscribe(_ => blockedAtEvent.Add(IsBlocked));
        Host.Await(window.Open(blockInput: true));

        // The second Close comes while the first is still in its two frames of OnClose, and Wait
        // must end with them.
        var both = Task.WhenAll(window.Close(blockInput: true), window.Close(blockInput: true), window.Wait());
        Assert.True(IsBlocked);
        Host.Await(both);

        // One entry shows that the event came once, and its false that the lock was already free
        // by then.
        Assert.Equal([false], blockedAtEvent);
        Assert.Equal((1, false), (window.Closings, window.IsAlive()));
    }

    [Fact]
    public void A_window_destroyed_while_it_prepares_ends_quietly_and_frees_the_input()
    {
        var opening = window.Open(blockInput: true);

        window.Owner.DestroyImmediate();
        Host.Await(opening);

        Assert.False(IsBlocked || window.Owner.ActiveSelf);
    }

    [Fact]
    public void A_kept_window_closed_while_it_opens_counts_as_open_only_once_it_has_opened_again()
    {
        // A window that is deleted on closing could not be opened a second time.
        window.DeleteOnClose = false;
        Host.Await(Task.WhenAll(window.Open(blockInput: true), window.Close(blockInput: true)));
        var afterTheClose = window.HasOpened;

        var reopening = window.Open(blockInput: true);
        var whileReopening = window.HasOpened;
        Host.Await(reopening);

        Assert.Equal((false, false, true), (afterTheClose, whileReopening, window.HasOpened));
    }

    [Fact]
    public void The_blocker_shows_while_any_lock_is_held_and_an_exception_frees_them_all()
    {
        var blocker = new InputBlockListener().EnsureObject();
        Host.Step();
        using var held = new BlockInput();
        // This second lock comes and goes while the first is held, so the blocker must outlast it.
        new BlockInput().Dispose();
        Assert.True(blocker.ActiveSelf);

        // The outer lock is disposed only at the end of the method, so nothing but the exception
        // can hide the blocker here.
        Host.ExpectErrors(() => Task.FromException(new IOException()).Forget());

        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void A_quick_tap_in_the_frame_after_input_is_locked_lands_on_the_blocker()
    {
        var taps = 0;
        var button = new UIButton();
        var target = new Image().With(new Button(), button).Sized(400, 400);
        // The blocker comes after the target and has its size, so it covers the tapped point.
        TestCanvas.Create(target, new Image().With(new InputBlockListener()).Sized(400, 400));
        button.OnClick(() => taps++);
        Host.Step();
        var point = Host.PointOn(target);

        // Taken between frames, as a flow that resumes after the frame's input would take it.
        using var held = new BlockInput();
        // Press and release are both queued before the one step, so a single frame handles the
        // whole tap.
        Host.Runtime.Input.Enqueue(new InputEvent.PointerDown(point));
        Host.Runtime.Input.Enqueue(new InputEvent.PointerUp(point));
        Host.Step();

        Assert.Equal(0, taps);
    }

    private sealed class SlowWindow : Modules.Window.Window
    {
        public int Closings { get; private set; }

        protected override Task Prepare() => Frame.Skip(2, DestroyToken);

        protected override Task OnClose()
        {
            Closings++;
            return Frame.Skip(2, DestroyToken);
        }
    }
}
