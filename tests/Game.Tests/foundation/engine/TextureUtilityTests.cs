/*
 * Checks the conversion between pixel rectangles and texture coordinates, the making of textures
 * from PNG bytes and the checker pattern. Pixel rows count from the top and coordinates from the
 * bottom, so each conversion has to flip the vertical axis. The pictures are encoded or decoded
 * with SkiaSharp, which gives the tests a second view of the data.
 */
using Extensions;
using SkiaSharp;

namespace Game.Tests.Foundation;

public sealed class TextureUtilityTests
{
    [Fact]
    public void Pixels_from_the_top_become_coordinates_from_the_bottom_and_back()
    {
        var pixels = new Rect(16, 8, 32, 16);

        var coordinates = TextureUtility.ConvertToTexCoords(pixels, 128, 64);

        // The bottom edge lies at pixel 8 + 16 = 24, so y = 1 - 24 / 64 = 0.625, while x = 16 /
        // 128 = 0.125.
        Assert.Equal(new Rect(0.125f, 0.625f, 0.25f, 0.25f), coordinates);
        // 0.127 * 128 is 16.256, which rounding brings back to 16.
        Assert.Equal(pixels, TextureUtility.ConvertToPixels(coordinates with { X = 0.127f }, 128, 64, round: true));
    }

    [Fact]
    public void The_size_in_coordinates_is_the_distance_between_the_far_and_near_edges()
    {
        var coordinates = TextureUtility.ConvertToTexCoords(new Rect(3, 5, 1, 2), 10, 7);

        // 0.4 - 0.3 and (1 - 5 / 7) - 0 in single precision, not 1 / 10 and 2 / 7.
        Assert.Equal((0.099999994f, 0.28571427f), (coordinates.Width, coordinates.Height));
    }

    [Fact]
    public void Only_a_picture_becomes_a_texture_of_its_own_size()
    {
        using var bitmap = new SKBitmap(3, 2);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var png = encoded.ToArray();

        var texture = TextureUtility.CreateTexture2DFromPngBytes(png)!;

        Assert.Equal((3, 2), (texture.PixelWidth, texture.PixelHeight));
        Assert.Null(TextureUtility.CreateTexture2DFromPngBytes(null));

        // A picture cut short after its header, whose size reads as a picture's would, and a page of text.
        foreach (var bytes in new[] { png[..40], "<html>A page of text, and no picture at all.</html>"u8.ToArray() })
        {
            Assert.Throws<InvalidDataException>(() => TextureUtility.CreateTexture2DFromPngBytes(bytes));
        }

        // A PNG keeps its width and height in bytes 16 to 23, so 23 bytes end one short of the
        // size and reading it runs off the array. The inputs above are long enough for that and
        // fail later.
        foreach (var bytes in new[] { [], png[..23] })
        {
            Assert.Throws<IndexOutOfRangeException>(() => TextureUtility.CreateTexture2DFromPngBytes(bytes));
        }
    }

    [Fact]
    public void A_checker_has_its_second_colour_at_the_bottom_left()
    {
        using var image = TextureUtility.CreateCheckerTex(Color.Black, Color.White, 3).Decode();
        using var bitmap = SKBitmap.FromImage(image);

        // Pixels come row by row from the top. A side of 3 halves to 1, so the left column and the
        // bottom row are one pixel wide and the others two.
        var rows = bitmap.Pixels.Select(pixel => pixel == SKColors.White ? '1' : '0').Chunk(3);

        Assert.Equal(["011", "011", "100"], rows.Select(row => new string(row)));
    }
}
