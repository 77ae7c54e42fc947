namespace Modules.TextData.Components;

/// <summary>One loaded text. It stays encrypted until it is first read.</summary>
public sealed class TextInfo
{
    public required string TextIdentifier { get; init; }

    public required string CategoryGuid { get; init; }

    public required string TextGuid { get; init; }

    public string? Text { get; set; }

    /// <summary>Whether <see cref="Text"/> still holds the encrypted form.</summary>
    public bool Encrypt { get; set; }
}
