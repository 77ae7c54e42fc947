namespace Orbelin.Client;

/// <summary>How one advertisement ended.</summary>
internal enum AdOutcome
{
    /// <summary>None could be loaded or shown.</summary>
    NotShown,

    /// <summary>It was shown, and the player left it before its end.</summary>
    LeftEarly,

    /// <summary>It was watched to its end.</summary>
    Earned,
}
