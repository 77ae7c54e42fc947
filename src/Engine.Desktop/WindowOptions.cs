namespace Engine.Desktop;

public sealed record WindowOptions(string Title, int Width, int Height)
{
    /// <summary>False draws on a bitmap even where OpenGL works.</summary>
    public bool PrefersOpenGl { get; init; } = true;

    /// <summary>False shows each frame as soon as it is drawn, for measuring.</summary>
    public bool WaitsForDisplay { get; init; } = true;
}
