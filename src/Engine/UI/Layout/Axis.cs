/*
 * Picks the direction of a layout step; the values double as vector indexes, 0 for X and 1 for Y.
 */
namespace Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}
