namespace Packer.Art;

/// <summary>One resource of the game and the pictures that go into it, in the order of their files.</summary>
public sealed record ArtSource(string ResourcePath, ArtKind Kind, bool IsBuiltIn, IReadOnlyList<ArtPicture> Pictures);
