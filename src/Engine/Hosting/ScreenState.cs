/*
 * Keeps the window's size and allowed orientations, which Screen reads, and announces each change
 * of size.
 */
namespace Engine;

/// <summary>The host's side of <see cref="Screen"/>.</summary>
public sealed class ScreenState
{
    internal event Action? Resized;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    internal IReadOnlyList<ScreenOrientation> AllowedOrientations { get; set; } = Enum.GetValues<ScreenOrientation>();

    public void Resize(int width, int height)
    {
        // A zero or negative side is ignored, so both stay positive, and an unchanged size raises
        // nothing. The new size is stored first, so listeners read it.
        if (width > 0 && height > 0 && (width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Log.Guard(Resized);
        }
    }
}
