/*
 * Paints the progress screen into a bitmap in memory and judges it by its pixels. Paint makes the
 * picture, BarIn says where the bar must lie in it, and InkedRows finds the rows that hold
 * anything other than background. The three tests cover the fill of the bar, the places of the two
 * texts, and the picture without texts.
 */
using SkiaSharp;

namespace Engine.Tests.Hosting;

public sealed class ProgressScreenTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.25)]
    [InlineData(0.6)]
    [InlineData(1.0)]
    public void The_bar_is_filled_as_far_as_the_work_has_come(double fraction)
    {
        using var bitmap = Paint("Loading... 25%", "Sound/Bgm/bgm_title_i", fraction);
        var bar = ProgressScreen.BarIn(Width, Height);
        var end = bar.Left + bar.Width * (float)fraction;
        var row = (int)bar.MidY;

        // The walk stays 12 pixels clear of both ends of the bar and samples every fourth pixel of
        // its middle row.
        for (var x = (int)bar.Left + 12; x < bar.Right - 12; x += 4)
        {
            // Pixels within 2 of the fill's edge have no expected colour and are skipped, as the
            // edge may be blended.
            var expected = x < end - 2 ? ProgressScreen.Fill : x > end + 2 ? ProgressScreen.Track : (SKColor?)null;
            if (expected is { } colour)
            {
                Assert.Equal(colour, bitmap.GetPixel(x, row));
            }
        }
    }

    [Fact]
    public void The_heading_lies_above_the_bar_and_the_line_below_it()
    {
        using var bitmap = Paint("Loading... 42%", "Contents/Quest/Board/101001.png", 0.42);
        var bar = ProgressScreen.BarIn(Width, Height);

        var above = InkedRows(bitmap, 0, (int)bar.Top);
        var below = InkedRows(bitmap, (int)bar.Bottom + 1, Height);

        // Min and Max throw on an empty array, so a text that is not drawn at all fails here too.
        Assert.InRange(above.Min(), bar.Top - 80, bar.Top - 10);
        Assert.InRange(above.Max(), bar.Top - 40, bar.Top - 1);
        Assert.InRange(below.Min(), bar.Bottom + 1, bar.Bottom + 40);
        Assert.InRange(below.Max(), bar.Bottom + 10, bar.Bottom + 80);
    }

    [Fact]
    public void Nothing_but_the_bar_shows_without_words()
    {
        using var bitmap = Paint("", "", 0.5);
        var bar = ProgressScreen.BarIn(Width, Height);

        Assert.Empty(InkedRows(bitmap, 0, (int)bar.Top));
        Assert.Empty(InkedRows(bitmap, (int)bar.Bottom + 1, Height));
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Paint(string heading, string detail, double fraction)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        ProgressScreen.Paint(canvas, Width, Height, heading, detail, fraction, TextLanguage.Latin);
        return bitmap;
    }

    /// <summary>
    /// The row at "to" is left out. One differing pixel is enough to make a row count as inked.
    /// </summary>
    private static int[] InkedRows(SKBitmap bitmap, int from, int to) =>
    [
        .. Enumerable.Range(from, to - from)
            .Where(y => Enumerable.Range(0, Width).Any(x => bitmap.GetPixel(x, y) != ProgressScreen.Background)),
    ];
}
