namespace Engine;

/// <summary>What the player did since the last frame.</summary>
public static class Input
{
    public static IReadOnlyList<InputEvent> Events => State.Events;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool IsPointerDown => State.IsPointerDown;

    public static bool WasPointerPressed => State.Events.Exists(static e => e is InputEvent.PointerDown);

    public static bool WasPointerReleased => State.Events.Exists(static e => e is InputEvent.PointerUp);

    private static InputState State => Runtime.Current.Input;

    /// <summary>Holding a key down does not count as pressing it again.</summary>
    public static bool WasKeyPressed(Key key)
    {
        foreach (var inputEvent in State.Events)
        {
            if (inputEvent is InputEvent.KeyDown { IsRepeat: false } down && down.Key == key)
            {
                return true;
            }
        }

        return false;
    }
}
