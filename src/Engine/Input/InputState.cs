/*
 * Enqueue collects what the host reports, and BeginFrame moves it into Events, which Input reads
 * until the next BeginFrame replaces it.
 */
namespace Engine;

/// <summary>The host's side of <see cref="Input"/>: events queue here until the next frame.</summary>
public sealed class InputState
{
    private readonly List<InputEvent> queued = [];

    internal List<InputEvent> Events { get; } = [];

    internal Vector2 PointerPosition { get; private set; }

    internal bool IsPointerDown { get; private set; }

    public void Enqueue(InputEvent inputEvent) => queued.Add(inputEvent);

    internal void BeginFrame()
    {
        Events.Clear();
        Events.AddRange(queued);
        queued.Clear();

        // Events apply in order and the last one wins: a press and release within one frame leave
        // IsPointerDown false, though both remain in Events.
        foreach (var inputEvent in Events)
        {
            (PointerPosition, IsPointerDown) = inputEvent switch
            {
                InputEvent.PointerMoved moved => (moved.Position, IsPointerDown),
                InputEvent.PointerDown down => (down.Position, true),
                InputEvent.PointerUp up => (up.Position, false),
                _ => (PointerPosition, IsPointerDown),
            };
        }
    }
}
