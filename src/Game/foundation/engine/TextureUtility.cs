using SkiaSharp;

namespace Extensions;

public static class TextureUtility
{
    private const int PngHeaderLength = 24;

    public static Texture CreateEmptyTexture(int width, int height) =>
        Texture.Draw(width, height, canvas => canvas.Clear());

    /// <summary>Four squares, with <paramref name="c1"/> at the bottom left and the top right.</summary>
    public static Texture CreateCheckerTex(Color c0, Color c1, int size) => Texture.Draw(size, size, canvas =>
    {
        var half = size / 2;
        using var paint = new SKPaint { Color = new SKColor(c1.ToArgb()), BlendMode = SKBlendMode.Src };
        canvas.Clear(new SKColor(c0.ToArgb()));
        canvas.DrawRect(0, size - half, half, half, paint);
        canvas.DrawRect(half, 0, size - half, size - half, paint);
    });

    /// <summary>Bytes too short for the image header fail at once; bytes of no picture are refused.</summary>
    public static Texture? CreateTexture2DFromPngBytes(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        // The size lies in the header, bytes 16 to 23.
        if (bytes.Length < PngHeaderLength)
        {
            throw new IndexOutOfRangeException($"{bytes.Length} bytes hold no image header.");
        }

        return Texture.FromEncoded(bytes);
    }

    /// <summary>From pixels counted from the top left to texture coordinates, which start at the bottom left.</summary>
    public static Rect ConvertToTexCoords(Rect rect, int width, int height)
    {
        if (width == 0 || height == 0)
        {
            return rect;
        }

        // The size is taken from the far edges, so that it matches the edges to the last bit.
        var x = rect.X / width;
        var y = 1 - (rect.YMax / height);
        return new Rect(x, y, (rect.XMax / width) - x, (1 - (rect.Y / height)) - y);
    }

    /// <summary>The inverse of <see cref="ConvertToTexCoords"/>. Rounding moves each edge to a whole pixel.</summary>
    public static Rect ConvertToPixels(Rect rect, int width, int height, bool round)
    {
        var min = new Vector2(rect.X * width, (1 - rect.YMax) * height);
        var max = new Vector2(rect.XMax * width, (1 - rect.Y) * height);
        return round ? Rect.FromMinMax(Vector2.Round(min), Vector2.Round(max)) : Rect.FromMinMax(min, max);
    }
}
