using SkiaSharp;

namespace Engine;

/// <summary>
/// What a window shows before the game can draw anything: a heading, a bar, and a line saying what is being made.
/// It lies on a 1920 x 1080 plan, as the game's screens do, fitted into the window.
/// </summary>
public static class ProgressScreen
{
    private const float BarWidth = 960;
    private const float BarHeight = 24;
    private const float BarTop = 560;
    private const float HeadingSize = 44;
    private const float LineSize = 28;
    private const float Gap = 28;
    private const float LineSpacing = 1.3f;

    public static readonly SKColor Background = new(0x1b, 0x16, 0x12);
    public static readonly SKColor Track = new(0x3a, 0x30, 0x26);
    public static readonly SKColor Fill = new(0xe0, 0xb0, 0x5a);
    private static readonly SKColor Detail = new(0xa8, 0x9a, 0x86);

    /// <summary>The bar's rectangle in pixels, for a window of that size.</summary>
    public static SKRect BarIn(int width, int height)
    {
        var (scale, origin) = HostScreen.Fit(width, height);
        var left = (width - BarWidth * scale) / 2;
        var top = origin.Y + BarTop * scale;
        return new SKRect(left, top, left + BarWidth * scale, top + BarHeight * scale);
    }

    /// <param name="fraction">From 0 to 1; anything outside is taken as the nearest end.</param>
    public static void Paint(
        SKCanvas canvas, int width, int height, string heading, string detail, double fraction, TextLanguage language)
    {
        canvas.Clear(Background);
        var bar = BarIn(width, height);
        var scale = bar.Height / BarHeight;
        using var paint = new SKPaint { IsAntialias = true };
        var radius = bar.Height / 2;

        paint.Color = Track;
        canvas.DrawRoundRect(bar, radius, radius, paint);
        var filled = bar with { Right = bar.Left + bar.Width * (float)Math.Clamp(fraction, 0, 1) };
        if (filled.Width > 0)
        {
            paint.Color = Fill;
            canvas.DrawRoundRect(filled, radius, radius, paint);
        }

        paint.Color = HostScreen.Heading;
        DrawCentred(canvas, paint, heading, new(language, HeadingSize * scale, Bold: true), bar.Top - Gap * scale);
        paint.Color = Detail;
        DrawCentred(canvas, paint, detail, new(language, LineSize * scale, Bold: false), bar.Bottom + Gap * scale);
    }

    /// <param name="edge">The bottom of a bold heading, or the top of a plain line.</param>
    private static void DrawCentred(SKCanvas canvas, SKPaint paint, string text, Look look, float edge)
    {
        if (text.Length == 0)
        {
            return;
        }

        var layout = HostScreen.Layout(text, look.Language, look.Size, look.Bold, LineSpacing);
        HostScreen.DrawCentred(canvas, paint, layout, look.Bold ? edge - layout.Height : edge);
    }

    private readonly record struct Look(TextLanguage Language, float Size, bool Bold);
}
