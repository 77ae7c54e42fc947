/*
 * Chooses the axis, Y or X, that a list is laid out and scrolled along.
 */
namespace Modules.UI.VirtualScroll;

public enum Direction
{
    Vertical,
    Horizontal,
}
