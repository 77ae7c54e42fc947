/*
 * Draws 64 by 64 pictures in memory and asks a fresh cache for each at a given on-screen span. The
 * returned level is then checked for size, byte count, colour and opacity.
 */
using SkiaSharp;

namespace Engine.Tests.Graphics;

public class TextureCacheTests
{
    [Theory]
    [InlineData(64, 64)]
    [InlineData(16, 16)]
    [InlineData(4, 4)]
    public void A_picture_shown_small_keeps_only_its_own_size(float span, int side)
    {
        using var cache = new TextureCache();
        var texture = Texture.Draw(64, 64, canvas => canvas.Clear(SKColors.Red));

        var level = cache.Get(texture, span);

        Assert.Equal((side, side), (level.Image.Width, level.Image.Height));
        // Four bytes a pixel: a span of 16 must cost 16 * 16 * 4 = 1024 bytes, with nothing
        // counted for the full picture.
        Assert.Equal(side * side * 4, cache.Bytes);
        Assert.Equal(SKColors.Red, level.Image.PeekPixels().GetPixelColor(side / 2, side / 2));
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    public void A_picture_is_opaque_only_if_its_every_pixel_is(byte cornerAlpha, bool isOpaque)
    {
        using var cache = new TextureCache();
        var texture = Texture.Draw(64, 64, canvas =>
        {
            canvas.Clear(SKColors.Red);
            // Src replaces the pixel. Default blending over opaque red would leave the corner at
            // alpha 255 and spoil the 254 case.
            using var paint = new SKPaint { Color = SKColors.Blue.WithAlpha(cornerAlpha), BlendMode = SKBlendMode.Src };
            canvas.DrawRect(63, 63, 1, 1, paint);
        });

        Assert.Equal(isOpaque, cache.Get(texture, 64).IsOpaque);
    }
}
