/*
 * Numbers the layers by bit position, for ToLayerMask to shift by.
 */
namespace Constants;

public enum Layer
{
    Default = 0,
    TransparentFX = 1,
    IgnoreRaycast = 2,
    Water = 4,
    UI = 5,
    Background = 6,
    Overlap = 7,
    Devkit = 8,
}
