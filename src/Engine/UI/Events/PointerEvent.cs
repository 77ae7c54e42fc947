namespace Engine;

/// <summary>The state of the pointer, in screen pixels. One instance serves all of a pointer's events.</summary>
public sealed class PointerEvent
{
    /// <summary>The mouse is the first pointer, 0.</summary>
    public int PointerId { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The way travelled in the last move.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Positive y is away from the player.</summary>
    public Vector2 WheelNotches { get; set; }

    /// <summary>The object of the frontmost graphic under the pointer.</summary>
    public EngineObject? Target { get; set; }

    public EngineObject? PressedObject { get; set; }

    /// <summary>The object that is being dragged, or will be if the pointer travels far enough.</summary>
    public EngineObject? DraggedObject { get; set; }

    public bool IsDragging { get; set; }
}
