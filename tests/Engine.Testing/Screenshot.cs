using SkiaSharp;

namespace Engine.Testing;

public sealed class Screenshot(SKBitmap bitmap, int batchCount) : IDisposable
{
    public SKBitmap Bitmap => bitmap;

    /// <inheritdoc cref="FrameRenderer.BatchCount"/>
    public int BatchCount => batchCount;

    /// <summary>The pixel at a point of the screen, counted from the bottom left.</summary>
    public Color this[Vector2 point]
    {
        get
        {
            var pixel = bitmap.GetPixel((int)point.X, bitmap.Height - 1 - (int)point.Y);
            return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <summary>The pixel at the middle of an object.</summary>
    public Color this[Entity target] => this[target.Transform.ScreenBounds().Center];

    /// <summary>Writes a PNG file, and the folders that it needs.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose() => bitmap.Dispose();
}
