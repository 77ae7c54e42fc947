namespace Packer.Art;

/// <summary>One resource of the game and the pictures that go into it, in the order of their files.</summary>
/// <param name="FillsCanvas">Whether the game shows it edge to edge, so that none of its canvas may stay empty.
/// </param>
public sealed record ArtSource(
    string ResourcePath, ArtKind Kind, bool IsBuiltIn, IReadOnlyList<ArtPicture> Pictures, bool FillsCanvas = false);
