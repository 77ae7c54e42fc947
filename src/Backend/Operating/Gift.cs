namespace Backend;

/// <summary>
/// A gift to send. The game shows the title of a gift with one content as it stands, and looks up that of a gift
/// with several as the identifier of a text.
/// </summary>
public sealed record Gift(string Title, params IReadOnlyList<GiftContent> Contents)
{
    /// <summary>How long the gift can be received; for ever when absent.</summary>
    public TimeSpan? Lifetime { get; init; }
}
