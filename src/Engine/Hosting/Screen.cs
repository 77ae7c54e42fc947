namespace Engine;

/// <summary>The window's drawable area, in pixels, with its origin at the bottom left.</summary>
public static class Screen
{
    public static event Action? Resized
    {
        add => Runtime.Current.Screen.Resized += value;
        remove => Runtime.Current.Screen.Resized -= value;
    }

    public static int Width => Runtime.Current.Screen.Width;

    public static int Height => Runtime.Current.Screen.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A window does not turn, so it keeps to the first orientation that is allowed.</summary>
    public static ScreenOrientation Orientation => AllowedOrientations.FirstOrDefault();

    public static IReadOnlyList<ScreenOrientation> AllowedOrientations
    {
        get => Runtime.Current.Screen.AllowedOrientations;
        set => Runtime.Current.Screen.AllowedOrientations = value;
    }

    public static Rect SafeArea => new(0, 0, Width, Height);
}
