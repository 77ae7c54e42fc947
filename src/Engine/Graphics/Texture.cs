using SkiaSharp;

namespace Engine;

/// <summary>
/// A picture. It stays encoded: the renderer decodes it when it comes into view and frees the pixels later, so a
/// texture is cheap to hold and needs no disposal.
/// </summary>
public class Texture : IAsset<Texture>
{
    private readonly byte[] encoded;

    private protected Texture(byte[] encoded, int pixelWidth, int pixelHeight, float density)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(density);
        this.encoded = encoded;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Density = density;
    }

    public static Texture White { get; } = Draw(4, 4, canvas => canvas.Clear(SKColors.White));

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>Pixels to a unit. A denser picture has the same size and stays sharp in a larger window.</summary>
    public float Density { get; }

    /// <summary>In units.</summary>
    public Vector2 Size => new(Width, Height);

    public float Width => PixelWidth / Density;

    public float Height => PixelHeight / Density;

    /// <summary>From a PNG, WebP or JPEG file.</summary>
    public static Texture FromEncoded(byte[] bytes, float density = 1)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The bytes are not a picture.");
        return new Texture(bytes, codec.Info.Width, codec.Info.Height, density);
    }

    public static Texture FromImage(SKImage image, float density = 1)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return new Texture(data.ToArray(), image.Width, image.Height, density);
    }

    /// <summary>A picture drawn by code, in units, from the top left.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw, int density = 1)
    {
        using var surface = SkiaConversions.CreateSurface(null, width * density, height * density);
        surface.Canvas.Scale(density);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        return FromImage(image, density);
    }

    public static Texture Read(BinaryReader reader) =>
        new(reader.ReadBlock(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle());

    public void Write(BinaryWriter writer)
    {
        writer.WriteBlock(encoded);
        writer.Write(PixelWidth);
        writer.Write(PixelHeight);
        writer.Write(Density);
    }

    /// <summary>The pixels, which the caller owns. A picture that cannot be decoded is logged and left blank.</summary>
    public SKImage Decode()
    {
        using var bitmap = new SKBitmap(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec?.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            Log.Error($"A picture of {PixelWidth} x {PixelHeight} pixels cannot be decoded.");
            bitmap.Erase(SKColors.Transparent);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
