/*
 * Lists what Control.State picks from: Disabled outranks Pressed, which outranks Hovered.
 */
namespace Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
