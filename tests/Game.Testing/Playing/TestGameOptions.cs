using Constants;

namespace Game.Testing;

public sealed record TestGameOptions
{
    /// <summary>Chosen as soon as the game has started. Without one: the stored language, or the host's.</summary>
    public Language? Language { get; init; }

    /// <summary>The screen's size, a sound device, further services.</summary>
    public TestHostOptions Host { get; init; } = new();

    /// <summary>Another game's server, to be a second device on it. Only a new player can join one.</summary>
    public TestBackend? Server { get; init; }

    /// <summary>Off, the device has yet to download all content.</summary>
    public bool HasDownloads { get; init; } = true;

    /// <summary>Of both random generators, at every start.</summary>
    public int Seed { get; init; } = 1;
}
