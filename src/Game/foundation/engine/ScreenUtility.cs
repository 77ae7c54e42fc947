/*
 * Gives the screen's current width and height as one named tuple.
 */
namespace Extensions;

public static class ScreenUtility
{
    /// <summary>In pixels.</summary>
    public static (int Width, int Height) GetSize() => (Screen.Width, Screen.Height);
}
