using System.Globalization;

namespace Engine;

public sealed record RuntimeOptions(Folders Folders)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public bool IsDebugBuild { get; init; }

    /// <summary>The game runs for a tool, and nobody looks at it.</summary>
    public bool IsBatchMode { get; init; }

    /// <summary>No other game shares the process, so this one may decide when memory is collected.</summary>
    public bool OwnsProcess { get; init; }

    /// <summary>The device's language; the invariant culture when the host reports none.</summary>
    public CultureInfo SystemLanguage { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>What the game calls outside itself; it finds each by its type or an interface.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];
}
