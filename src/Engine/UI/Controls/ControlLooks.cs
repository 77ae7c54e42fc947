namespace Engine;

/// <summary>One value, such as a tint or a sprite, for each state of a control.</summary>
public sealed record ControlLooks<T>(T Normal, T Hovered, T Pressed, T Disabled)
{
    public T this[ControlState state] => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}
