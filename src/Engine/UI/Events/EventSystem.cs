namespace Engine;

/// <summary>Turns the player's input into events for the interface. A game needs one, enabled.</summary>
public sealed class EventSystem : Component
{
    private readonly HitTester hitTester = new();
    private readonly PointerTracker pointer;

    public EventSystem() => pointer = new PointerTracker(this);

    /// <summary>The one that has been enabled for longest.</summary>
    public static EventSystem? Current => Stage.Current.EventSystems is [var first, ..] ? first : null;

    /// <summary>The pixels that the pointer travels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>What has the keyboard. A press elsewhere takes it away.</summary>
    public IKeyboardHandler? Focus
    {
        get;
        set
        {
            var former = field;
            field = value;
            if (former != value)
            {
                Log.Guard(former, static former => former?.OnFocusLost());
            }
        }
    }

    /// <summary>The frontmost graphic under a point of the screen.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => hitTester.Cast(screenPoint) is [var front, ..] ? front : null;

    /// <summary>From front to back.</summary>
    public Graphic[] RaycastAll(Vector2 screenPoint) => [.. hitTester.Cast(screenPoint)];

    internal void Process()
    {
        var events = Input.Events;
        for (var i = 0; i < events.Count && IsActiveAndEnabled; i++)
        {
            if (!pointer.Handle(events[i]))
            {
                Log.Guard((Focus, Event: events[i]), static key => key.Focus?.OnKeyboard(key.Event));
            }
        }

        if (IsActiveAndEnabled)
        {
            pointer.Refresh();
        }
    }

    protected override void OnEnable() => Stage.Current.EventSystems.Add(this);

    protected override void OnDisable()
    {
        Stage.Current.EventSystems.Remove(this);
        pointer.Abandon();
        Focus = null;
    }
}
