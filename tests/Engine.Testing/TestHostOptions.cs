using System.Globalization;

namespace Engine.Testing;

public sealed record TestHostOptions
{
    /// <summary>Makes the game to start, and again on each restart. Without one there is an empty scene.</summary>
    public Func<IGame>? Game { get; init; }

    /// <summary>A temporary folder unless given.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>The shipped files; an empty temporary folder unless given.</summary>
    public string? DataFolder { get; init; }

    public ManualClock Clock { get; init; } = new();

    public (int Width, int Height) ScreenSize { get; init; } = (1280, 720);

    public CultureInfo SystemLanguage { get; init; } = CultureInfo.GetCultureInfo("en");

    /// <summary>On by default, so that the game's own log lines reach the test.</summary>
    public bool IsDebugBuild { get; init; } = true;

    /// <summary>A game run without graphics, as a build machine runs it.</summary>
    public bool IsBatchMode { get; init; }

    public IAudioDevice? Audio { get; init; }

    /// <summary>Lets the game collect and give memory back as the desktop game does; off beside other tests.</summary>
    public bool OwnsProcess { get; init; }

    public IReadOnlyList<object> Services { get; init; } = [];

    /// <summary>Runs after each frame, where a bench shows the frame in a real window.</summary>
    public Action? AfterFrame { get; init; }
}
