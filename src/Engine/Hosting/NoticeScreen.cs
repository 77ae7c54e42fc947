using SkiaSharp;

namespace Engine;

/// <summary>
/// What a window shows when the game cannot go on: a heading, a message, and a button that closes it. It lies on a
/// 1920 x 1080 plan, as the game's screens do, fitted into the window, in the colours of <see cref="ProgressScreen"/>.
/// </summary>
public static class NoticeScreen
{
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

    private static readonly SKColor Message = new(0xd8, 0xcc, 0xb8);
    private static readonly SKColor ButtonText = new(0x2a, 0x1c, 0x10);

    /// <summary>The button's rectangle in pixels, for a window of that size.</summary>
    public static SKRect ButtonIn(int width, int height)
    {
        var (scale, origin) = HostScreen.Fit(width, height);
        var left = origin.X + (HostScreen.PlanWidth - ButtonWidth) / 2 * scale;
        var top = origin.Y + ButtonTop * scale;
        return new SKRect(left, top, left + ButtonWidth * scale, top + ButtonHeight * scale);
    }

    public static void Paint(
        SKCanvas canvas, int width, int height, string heading, string message, string button, TextLanguage language)
    {
        canvas.Clear(ProgressScreen.Background);
        var (scale, origin) = HostScreen.Fit(width, height);
        using var paint = new SKPaint { IsAntialias = true };

        paint.Color = HostScreen.Heading;
        var lines = MessageWidth * scale;
        var headingLayout = HostScreen.Layout(heading, language, HeadingSize * scale, true, LineSpacing, lines);
        HostScreen.DrawCentred(canvas, paint, headingLayout, origin.Y + HeadingBottom * scale - headingLayout.Height);
        paint.Color = Message;
        var messageLayout = HostScreen.Layout(message, language, MessageSize * scale, false, LineSpacing, lines);
        HostScreen.DrawCentred(canvas, paint, messageLayout, origin.Y + MessageTop * scale);

        var bounds = ButtonIn(width, height);
        paint.Color = ProgressScreen.Fill;
        canvas.DrawRoundRect(bounds, bounds.Height / 4, bounds.Height / 4, paint);
        paint.Color = ButtonText;
        var buttonLayout = HostScreen.Layout(button, language, ButtonSize * scale, true, LineSpacing);
        HostScreen.DrawCentred(canvas, paint, buttonLayout, bounds.MidY - buttonLayout.Height / 2);
    }
}
