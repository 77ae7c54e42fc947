/*
 * Turns raw pointer input into hover, press, click and drag calls, all sharing one PointerEvent.
 * The event system passes each input event to Handle, then calls Refresh once, and calls Abandon
 * when it is disabled. Each event with a position goes through Move first, so the target is
 * current before a press, release or wheel turn uses it. Press chooses the objects for click,
 * press and drag separately; Drag and Release then work on those, wherever the pointer has gone
 * since.
 */
namespace Engine;

/// <summary>Follows the pointer through hovering, pressing and dragging, and tells the handlers.</summary>
internal sealed class PointerTracker(EventSystem system)
{
    private const int FramesBetweenHoverChecks = 6;

    private readonly PointerEvent pointer = new();
    private readonly List<EngineObject> hovered = [];
    /// <summary>
    /// The object that gets the click if the release finds it again; null once a drag of another
    /// object begins.
    /// </summary>
    private EngineObject? clickCandidate;
    private bool isInWindow;

    /// <summary>Returns false for an event that is not the pointer's.</summary>
    public bool Handle(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.PointerMoved moved:
                Move(moved.Position);
                return true;
            case InputEvent.PointerDown down:
                // Ends a press that is still open, without a click, before its state is
                // overwritten.
                Release();
                Move(down.Position);
                Press();
                return true;
            case InputEvent.PointerUp up:
                Move(up.Position);
                Release(mayClick: true);
                return true;
            case InputEvent.Wheel wheel:
                Move(wheel.Position);
                pointer.WheelNotches = wheel.Notches;
                Send<IWheelHandler>(Handlers.Find<IWheelHandler>(pointer.Target), (h, p) => h.OnWheel(p));
                return true;
            case InputEvent.PointerLeft:
                // A press or drag stays open here, so it can go on while the pointer is outside.
                isInWindow = false;
                Hover(null);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Notices what has come under, or gone from under, a pointer that lies still.</summary>
    public void Refresh()
    {
        if (isInWindow && Time.FrameCount % FramesBetweenHoverChecks == 0)
        {
            Hover(system.Raycast(pointer.Position)?.Owner);
        }
    }

    /// <summary>Ends whatever is under way, without a click.</summary>
    public void Abandon()
    {
        Hover(null);
        Release();
    }

    private void Move(Vector2 position)
    {
        // Coming back into the window is no travel: leaving at x 10 and returning at x 200 gives
        // 0, not 190, unless a drag is under way.
        pointer.Delta = isInWindow || pointer.IsDragging ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        isInWindow = true;
        Hover(system.Raycast(position)?.Owner);
        if (pointer.DraggedObject is { } dragged && pointer.Delta != Vector2.Zero)
        {
            Drag(dragged);
        }
    }

    private void Hover(EngineObject? target)
    {
        if (target == pointer.Target)
        {
            return;
        }

        // The new state is stored before anything is sent, so a handler that leads back in here
        // compares against it. An ancestor common to both targets gets neither exit nor enter.
        pointer.Target = target;
        var now = target?.AncestorsAndSelf().ToArray() ?? [];
        var before = hovered.ToArray();
        hovered.Clear();
        hovered.AddRange(now);
        foreach (var left in before.Except(now))
        {
            Send<IPointerExitHandler>(left, (h, p) => h.OnPointerExit(p));
        }

        foreach (var entered in now.Except(before))
        {
            Send<IPointerEnterHandler>(entered, (h, p) => h.OnPointerEnter(p));
        }
    }

    private void Press()
    {
        var target = pointer.Target;
        if (system.Focus is Component focused && target?.IsWithin(focused) != true && !IsGreyedOut(target))
        {
            system.Focus = null;
        }

        clickCandidate = Handlers.Find<IPointerClickHandler>(target);
        pointer.PressPosition = pointer.Position;
        // An object that only handles clicks still counts as pressed.
        pointer.PressedObject = Handlers.Find<IPointerDownHandler>(target) ?? clickCandidate;
        pointer.DraggedObject = Handlers.Find<IDragHandler>(target, handler => handler.AcceptsDrag);
        Send<IPointerDownHandler>(pointer.PressedObject, (h, p) => h.OnPointerDown(p));
        // Read again after the down handlers: if they disabled the event system, this is null and
        // nothing is sent.
        Send<IDragHandler>(pointer.DraggedObject, (h, p) => h.OnPrepareDrag(p));
    }

    // A greyed-out control answers nothing, so a press on it leaves the keyboard where it was: what is typed next
    // still goes into the field.
    private static bool IsGreyedOut(EngineObject? target) =>
        Handlers.Find<Control>(target)?.GetComponent<Control>() is { IsInteractable: false };

    private void Drag(EngineObject dragged)
    {
        if (!pointer.IsDragging)
        {
            var waits = dragged.GetComponent<IDragHandler>() is not { UsesDragThreshold: false };
            // Measured from the press, so small moves add up: with a threshold of 10, a distance
            // of 9 waits and 10 starts the drag.
            if (waits && Vector2.Distance(pointer.Position, pointer.PressPosition) < system.DragThreshold)
            {
                return;
            }

            pointer.IsDragging = true;
            Send<IBeginDragHandler>(dragged, (h, p) => h.OnBeginDrag(p));
            // The click survives only if one object handles both, so dragging a list by a button
            // in it does not click the button.
            clickCandidate = clickCandidate == dragged ? dragged : null;
            if (pointer.PressedObject != dragged)
            {
                Unpress();
            }
        }

        Send<IDragHandler>(dragged, (h, p) => h.OnDrag(p));
    }

    private void Unpress()
    {
        Send<IPointerUpHandler>(pointer.PressedObject, (h, p) => h.OnPointerUp(p));
        // Cleared so that Release does not send a second pointer-up.
        pointer.PressedObject = null;
    }

    private void Release(bool mayClick = false)
    {
        // The handlers may switch the event system off, which comes back in here.
        var (pressed, clicked) = (pointer.PressedObject, clickCandidate);
        var dragged = pointer.IsDragging ? pointer.DraggedObject : null;
        // Compares handlers, not targets: going down on a button's label and up on its background
        // is still a click.
        var isClick = mayClick && clicked == Handlers.Find<IPointerClickHandler>(pointer.Target);
        (pointer.PressedObject, clickCandidate, pointer.IsDragging) = (null, null, false);

        Send<IPointerUpHandler>(pressed, (h, p) => h.OnPointerUp(p));
        Send<IPointerClickHandler>(isClick ? clicked : null, (h, p) => h.OnPointerClick(p));
        Send<IEndDragHandler>(dragged, (h, p) => h.OnEndDrag(p));
        // Cleared last, so that the up, click and end-drag handlers can still read it.
        pointer.DraggedObject = null;
    }

    private void Send<T>(EngineObject? target, Action<T, PointerEvent> call)
        where T : class => Handlers.Send(target, pointer, call);
}
