namespace Packer.Art;

/// <summary>The edges of a nine-sliced picture that do not stretch, in pixels.</summary>
public readonly record struct ArtBorder(float Left, float Top, float Right, float Bottom);
