using SkiaSharp;

namespace Packer.Art;

/// <summary>Finds the strips along a picture's edges that its drawing left empty.</summary>
internal static class CanvasCoverage
{
    // Below this much cover a pixel shows the screen behind it; a softened edge of a shape stays well above it.
    private const byte Empty = 16;

    /// <summary>A sentence for each edge with a strip empty from end to end, or none.</summary>
    public static IEnumerable<string> EmptyStrips(SKImage image)
    {
        using var pixels = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8));
        if (!image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes))
        {
            yield break;
        }

        var alpha = pixels.Bytes;
        var (width, height, stride) = (image.Width, image.Height, pixels.RowBytes);
        bool IsEmpty(int x, int y) => alpha[y * stride + x] < Empty;
        bool ColumnIsEmpty(int x) => Enumerable.Range(0, height).All(y => IsEmpty(x, y));
        bool RowIsEmpty(int y) => Enumerable.Range(0, width).All(x => IsEmpty(x, y));

        (string Edge, int Pixels)[] strips =
        [
            ("left", Count(width, x => ColumnIsEmpty(x))),
            ("right", Count(width, x => ColumnIsEmpty(width - 1 - x))),
            ("top", Count(height, y => RowIsEmpty(y))),
            ("bottom", Count(height, y => RowIsEmpty(height - 1 - y))),
        ];
        foreach (var (edge, count) in strips.Where(strip => strip.Pixels > 0))
        {
            yield return $"The drawing leaves a strip {count} pixels wide empty along its {edge} edge; "
                + "the game shows this picture edge to edge, so the strip would show as a dark band.";
        }
    }

    private static int Count(int length, Func<int, bool> isEmpty)
    {
        var count = 0;
        while (count < length && isEmpty(count))
        {
            count++;
        }

        return count;
    }
}
