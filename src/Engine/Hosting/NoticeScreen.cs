using SkiaSharp;

namespace Engine;

/// <summary>
/// What a window shows when the game cannot go on: a heading, a message, and a button that closes it. It lies on a
/// 1920 x 1080 plan, as the game's screens do, fitted into the window, in the colours of <see cref="ProgressScreen"/>.
/// </summary>
public static class NoticeScreen
{
    private const float PlanWidth = 1920;
    private const float PlanHeight = 1080;
    private const float MessageWidth = 1280;
    private const float HeadingBottom = 400;
    private const float MessageTop = 450;
    private const float ButtonTop = 720;
    private const float ButtonWidth = 360;
    private const float ButtonHeight = 96;
    private const float HeadingSize = 52;
    private const float MessageSize = 34;
    private const float ButtonSize = 40;
    private const float LineSpacing = 1.4f;

    private static readonly SKColor Heading = new(0xf2, 0xe6, 0xd0);
    private static readonly SKColor Message = new(0xd8, 0xcc, 0xb8);
    private static readonly SKColor ButtonText = new(0x2a, 0x1c, 0x10);

    /// <summary>The button's rectangle in pixels, for a window of that size.</summary>
    public static SKRect ButtonIn(int width, int height)
    {
        var (scale, origin) = Fit(width, height);
        var left = origin.X + (PlanWidth - ButtonWidth) / 2 * scale;
        var top = origin.Y + ButtonTop * scale;
        return new SKRect(left, top, left + ButtonWidth * scale, top + ButtonHeight * scale);
    }

    public static void Paint(
        SKCanvas canvas, int width, int height, string heading, string message, string button, TextLanguage language)
    {
        canvas.Clear(ProgressScreen.Background);
        var (scale, origin) = Fit(width, height);
        using var paint = new SKPaint { IsAntialias = true };

        paint.Color = Heading;
        var headingLayout = Layout(heading, new(language, HeadingSize * scale, true), MessageWidth * scale);
        Draw(canvas, paint, headingLayout, origin.Y + HeadingBottom * scale - headingLayout.Height);
        paint.Color = Message;
        var messageLayout = Layout(message, new(language, MessageSize * scale, false), MessageWidth * scale);
        Draw(canvas, paint, messageLayout, origin.Y + MessageTop * scale);

        var bounds = ButtonIn(width, height);
        paint.Color = ProgressScreen.Fill;
        canvas.DrawRoundRect(bounds, bounds.Height / 4, bounds.Height / 4, paint);
        paint.Color = ButtonText;
        var buttonLayout = Layout(button, new(language, ButtonSize * scale, true), float.MaxValue);
        Draw(canvas, paint, buttonLayout, bounds.MidY - buttonLayout.Height / 2);
    }

    private static (float Scale, SKPoint Origin) Fit(int width, int height)
    {
        var scale = Math.Min(width / PlanWidth, height / PlanHeight);
        return (scale, new SKPoint((width - PlanWidth * scale) / 2, (height - PlanHeight * scale) / 2));
    }

    private static TextLayout Layout(string text, Look look, float maxWidth)
    {
        var format = new TextFormat(
            FontFamily.Sans, look.Language, look.Size, look.Bold, Italic: false, RichText: false);
        return new TextLayout(new ShapedText(text, format), maxWidth, LineSpacing);
    }

    private static void Draw(SKCanvas canvas, SKPaint paint, TextLayout layout, float top)
    {
        using var picture = new TextPicture(layout, 0.5f);
        var left = (canvas.DeviceClipBounds.Width - layout.Width) / 2;
        foreach (var (blob, _) in picture.Runs)
        {
            canvas.DrawText(blob, left, top, paint);
        }
    }

    private readonly record struct Look(TextLanguage Language, float Size, bool Bold);
}
