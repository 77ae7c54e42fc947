using Engine;
using SkiaSharp;

namespace Packer.Art;

/// <summary>A rendered picture.</summary>
/// <param name="Border">The edges that nine-slicing does not stretch, in screen units.</param>
/// <param name="Density">Pixels to a screen unit.</param>
public sealed record ArtImage(string Name, SKImage Image, Insets Border, float Density) : IDisposable
{
    public Sprite ToSprite() => new(Texture.FromImage(Image, Density)) { Name = Name, Border = Border };

    public void Dispose() => Image.Dispose();
}
