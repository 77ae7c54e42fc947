namespace Engine;

/// <summary>Something that the player did. Positions are screen pixels, from the bottom left.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record PointerDown(Vector2 Position) : InputEvent;

    public sealed record PointerUp(Vector2 Position) : InputEvent;

    /// <summary>The pointer has left the window.</summary>
    public sealed record PointerLeft : InputEvent;

    /// <summary>The wheel has turned by so many notches; positive y is away from the player.</summary>
    public sealed record Wheel(Vector2 Position, Vector2 Notches) : InputEvent;

    public sealed record KeyDown(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false)
        : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>The input method's unfinished text; empty when composing has ended.</summary>
    public sealed record TextComposing(string Text, int Caret) : InputEvent;
}
