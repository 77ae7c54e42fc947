/*
 * Packs images in two steps: Shelve chooses a place for each, then Pack sizes one surface from
 * those places and paints into it. A place covers the image alone, without the repeated edge
 * around it. The list must hold at least one image, since taking the largest edge of none throws.
 */
using SkiaSharp;

namespace Packer.Art;

/// <summary>Images packed into one. <paramref name="Places"/> follows their order and counts from the top.</summary>
public sealed record AtlasPage(SKImage Image, IReadOnlyList<SKRectI> Places) : IDisposable
{
    // Each image's edge pixels are repeated this far, so that filtering never picks up a neighbour.
    private const int Margin = 4;

    public static AtlasPage Pack(IReadOnlyList<ArtImage> images)
    {
        var places = Shelve([.. images.Select(image => image.Image.Info.Size)]);
        var width = places.Max(place => place.Right) + Margin;
        var height = places.Max(place => place.Bottom) + Margin;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (image, place) in images.Zip(places))
        {
            var offset = SKMatrix.CreateTranslation(place.Left, place.Top);
            // Clamping repeats the edge pixels outside the image, so the rectangle inflated below
            // fills the margin with them.
            using var shader = image.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, offset);
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawRect(SKRectI.Inflate(place, Margin, Margin), paint);
        }

        return new AtlasPage(surface.Snapshot(), places);
    }

    public void Dispose() => Image.Dispose();

    /// <summary>
    /// Fills rows with the tallest cells first and starts a new row once x reaches the side of a
    /// square of the same total area. Three images of 92 by 92 give cells of 100, a side of 173 and
    /// places at (4, 4), (104, 4) and (4, 104).
    /// </summary>
    private static SKRectI[] Shelve(SKSizeI[] sizes)
    {
        var cells = Array.ConvertAll(sizes, size => size + new SKSizeI(2 * Margin, 2 * Margin));
        var side = (int)Math.Sqrt(cells.Sum(cell => (long)cell.Width * cell.Height));
        var places = new SKRectI[sizes.Length];
        var (x, y, bottom) = (0, 0, 0);
        foreach (var (index, cell) in cells.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x >= side)
            {
                (x, y) = (0, bottom);
            }

            places[index] = SKRectI.Create(new SKPointI(x + Margin, y + Margin), sizes[index]);
            x += cell.Width;
            bottom = Math.Max(bottom, y + cell.Height);
        }

        return places;
    }
}
