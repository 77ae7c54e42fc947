using SkiaSharp;

namespace Packer.Art;

/// <summary>A rendered picture. <paramref name="Density"/> is its pixels to a screen unit.</summary>
public sealed record ArtImage(string Name, SKImage Image, ArtBorder Border, float Density) : IDisposable
{
    public void Dispose() => Image.Dispose();
}
