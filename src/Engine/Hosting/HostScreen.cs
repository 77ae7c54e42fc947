using SkiaSharp;

namespace Engine;

/// <summary>
/// What the host's own screens share, those it shows before the game can draw and when the game cannot go on: a
/// 1920 x 1080 plan fitted into the window, as the game's screens are, and lines of text centred across it.
/// </summary>
internal static class HostScreen
{
    public const float PlanWidth = 1920;
    public const float PlanHeight = 1080;

    public static readonly SKColor Heading = new(0xf2, 0xe6, 0xd0);

    /// <summary>How much the plan is scaled, and where its top left lies, in a window of that size.</summary>
    public static (float Scale, SKPoint Origin) Fit(int width, int height)
    {
        var scale = Math.Min(width / PlanWidth, height / PlanHeight);
        return (scale, new SKPoint((width - PlanWidth * scale) / 2, (height - PlanHeight * scale) / 2));
    }

    public static TextLayout Layout(
        string text, TextLanguage language, float size, bool bold, float lineSpacing, float maxWidth = float.MaxValue)
    {
        var format = new TextFormat(FontFamily.Sans, language, size, bold, Italic: false, RichText: false);
        return new TextLayout(new ShapedText(text, format), maxWidth, lineSpacing);
    }

    /// <summary>Draws the lines centred across the canvas, from <paramref name="top"/> down.</summary>
    public static void DrawCentred(SKCanvas canvas, SKPaint paint, TextLayout layout, float top)
    {
        using var picture = new TextPicture(layout, 0.5f);
        var left = (canvas.DeviceClipBounds.Width - layout.Width) / 2;
        foreach (var (blob, _) in picture.Runs)
        {
            canvas.DrawText(blob, left, top, paint);
        }
    }
}
