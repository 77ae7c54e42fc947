/*
 * The order matters: LandscapeLeft is zero, so Screen.Orientation gives it when the list of
 * allowed orientations is empty.
 */
namespace Engine;

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
    PortraitUpsideDown,
}
