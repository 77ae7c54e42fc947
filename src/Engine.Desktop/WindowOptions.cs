namespace Engine.Desktop;

public sealed record WindowOptions(string Title, int Width, int Height)
{
    /// <summary>False draws on a bitmap even where OpenGL works.</summary>
    public bool PrefersOpenGl { get; init; } = true;

    /// <summary>The least that the window can be made, in pixels.</summary>
    public (int Width, int Height) MinimumSize { get; init; } = (1, 1);

    /// <summary>False shows each frame as soon as it is drawn, for measuring.</summary>
    public bool WaitsForDisplay { get; init; } = true;
}
