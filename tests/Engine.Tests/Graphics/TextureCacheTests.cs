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
        Assert.Equal(side * side * 4, cache.Bytes);
        Assert.Equal(SKColors.Red, level.Image.PeekPixels().GetPixelColor(side / 2, side / 2));
    }
}
