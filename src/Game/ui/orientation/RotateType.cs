/*
 * Names the turns, in steps of 90 degrees, that RotationRoot applies.
 */
namespace Modules.UI.ScreenRotation;

public enum RotateType
{
    None,
    DegreeMinus90,
    Degree90,
    Reverse,
}
