/*
 * Paints a background and four sprites into images once, on construction, so that Draw spends its
 * time only on putting them and the labels on the canvas. Draw takes all movement from the frame
 * number and keeps no state between calls, so the same number gives the same picture. The images,
 * font and paint are owned here and live until Dispose.
 */
using SkiaSharp;

namespace Dev.Bench;

/// <summary>
/// The least that a frame costs in this window: one background, 60 sprites and 40 labels drawn straight through
/// Skia, moving a little each frame. The game's frames are judged against it.
/// </summary>
internal sealed class FloorFrame : IDisposable
{
    private const int Sprites = 60;
    private const int Labels = 40;
    private const int SpriteSize = 128;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly SKImage background = Paint(1280, 720, canvas =>
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(1280, 720), [new SKColor(40, 30, 90), new SKColor(230, 140, 80)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    /// <summary>
    /// Each sprite fades from full color at the center to transparent at the rim, so drawing it
    /// blends with what lies below.
    /// </summary>
    private readonly SKImage[] sprites = [.. new[] { SKColors.Gold, SKColors.Teal, SKColors.Crimson, SKColors.White }
        .Select(color => Paint(SpriteSize, SpriteSize, canvas =>
        {
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(SpriteSize / 2f, SpriteSize / 2f), SpriteSize / 2f, [color, SKColors.Transparent],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(SpriteSize / 2f, SpriteSize / 2f, SpriteSize / 2f, paint);
        }))];

    private readonly SKFont font = new(SKTypeface.FromFamilyName("Noto Sans"), 24);
    private readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White };

    public void Draw(SKCanvas canvas, int frame)
    {
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(background, new SKRect(0, 0, 1280, 720), Sampling);
        for (var i = 0; i < Sprites; i++)
        {
            // Sprites move 3 right and 2 down a frame, then wrap: sprite 13 at frame 0 is at 1261
            // % 1200 = 61 and 689 % 640 = 49.
            var x = ((i * 97) + (frame * 3)) % 1200;
            var y = ((i * 53) + (frame * 2)) % 640;
            canvas.DrawImage(sprites[i % sprites.Length], new SKRect(x, y, x + SpriteSize, y + SpriteSize), Sampling);
        }

        for (var i = 0; i < Labels; i++)
        {
            // Four columns by ten rows: label 39 lands at 950, 660.
            var (x, y) = (20 + (i % 4 * 310), 30 + (i / 4 * 70));
            canvas.DrawText($"Label {i}: {frame % 1000} gold", x, y, SKTextAlign.Left, font, paint);
        }
    }

    public void Dispose()
    {
        background.Dispose();
        foreach (var sprite in sprites)
        {
            sprite.Dispose();
        }

        font.Dispose();
        paint.Dispose();
    }

    /// <summary>
    /// The snapshot stays valid after its surface is disposed, and the caller owns it.
    /// </summary>
    private static SKImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
