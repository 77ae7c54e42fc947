namespace Packer.Art;

/// <summary>The kind of asset that the game loads a resource as.</summary>
public enum ArtKind
{
    Picture,
    Atlas,
    Pattern,
}
