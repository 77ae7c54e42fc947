/*
 * Draws one sheet from at least one picture, since the largest width of none throws. Draw first
 * settles a cell size and a grid that suit the whole set, then hands each cell to DrawCell. Both
 * scale through Fit with the same width, so the cell height measured for the grid matches what is
 * later drawn.
 */
using SkiaSharp;

namespace Packer.Art;

/// <summary>Lays pictures out in a labelled grid on the interface's panel colour, to be judged side by side.</summary>
public static class ContactSheet
{
    private const int Width = 2000;
    private const int Gap = 8;
    private const int LabelHeight = 24;

    private static readonly SKColor Night = new(0xFF141A2B);
    private static readonly SKColor Panel = new(0xFF2F3B5E);
    private static readonly SKColor Label = new(0xFFAEB6CC);

    /// <summary>Pictures keep their size while they fit, and shrink so that the sheet stays about square.</summary>
    public static SKImage Draw(IReadOnlyList<(string Label, SKImage Image)> pictures)
    {
        var widest = pictures.Max(picture => picture.Image.Width);
        var fewestColumns = (int)Math.Ceiling(Math.Sqrt(pictures.Count));
        // Ten pictures 600 wide need at least 4 columns, so a cell gets 1992 / 4 - 8 = 490 pixels.
        // That gives 4 columns, 3 rows and a sheet 2000 wide.
        var cellWidth = Math.Min(Math.Max(widest, 160), ((Width - Gap) / fewestColumns) - Gap);
        var cellHeight = (int)pictures.Max(picture => Fit(picture.Image, cellWidth).Height);
        var columns = Math.Min(pictures.Count, (Width - Gap) / (cellWidth + Gap));
        var rows = (pictures.Count + columns - 1) / columns;
        var step = new SKSizeI(cellWidth + Gap, cellHeight + LabelHeight + Gap);

        using var surface = SKSurface.Create(new SKImageInfo((columns * step.Width) + Gap, (rows * step.Height) + Gap));
        surface.Canvas.Clear(Night);
        foreach (var (index, (label, image)) in pictures.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var cell = SKRect.Create(Gap + (column * step.Width), Gap + (row * step.Height), cellWidth, cellHeight);
            DrawCell(surface.Canvas, cell, label, image);
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// The scale is capped at 1, so a small picture is never enlarged: 980 by 490 in a width of 490
    /// becomes 490 by 245.
    /// </summary>
    private static SKSize Fit(SKImage image, float width)
    {
        var scale = Math.Min(1, width / image.Width);
        return new SKSize(image.Width * scale, image.Height * scale);
    }

    private static void DrawCell(SKCanvas canvas, SKRect cell, string label, SKImage image)
    {
        using var paint = new SKPaint { Color = Panel, IsAntialias = true };
        canvas.DrawRect(cell, paint);

        var size = Fit(image, cell.Width);
        // Whole pixels keep a picture drawn at its own size from being blurred by a fractional
        // offset.
        var corner = new SKPoint(MathF.Round(cell.MidX - (size.Width / 2)), MathF.Round(cell.MidY - (size.Height / 2)));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, SKRect.Create(corner, size), sampling);

        using var font = new SKFont(SKTypeface.Default, 16);
        // The panel's paint is reused, so the colour may change only after the rectangle is drawn.
        // The baseline lies 18 pixels below the cell, within the label height.
        paint.Color = Label;
        canvas.DrawText(label, cell.MidX, cell.Bottom + font.Size + 2, SKTextAlign.Center, font, paint);
    }
}
