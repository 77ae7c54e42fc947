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

    public static Rect SafeArea => new(0, 0, Width, Height);
}
