namespace Packer.Art;

/// <summary>One picture to render: a drawing, or the crop of it that the view <paramref name="View"/> marks.</summary>
/// <param name="Name">The name of the sprite or pattern.</param>
/// <param name="File">The drawing, relative to the art folder, with forward slashes.</param>
/// <param name="Density">Pixels to a screen unit, unless the drawing says otherwise.</param>
public sealed record ArtPicture(string Name, string File, string? View = null, float Density = 1);
