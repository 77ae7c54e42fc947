using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Decodes textures as they come into view, halved as often as their size on the screen allows, and forgets those
/// that have not been seen for longest when memory passes a budget.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // A scene's pictures, at the size that a window of 1280 x 720 shows them, take a few megabytes; through a software
    // renderer every one of them is the process's own memory, so the cache keeps those of a few scenes, not of all.
    private const long Budget = 32 << 20;
    private const int MaxHalvings = 6;

    private readonly Dictionary<(Texture Texture, int Halvings), TextureLevel> levels = [];
    private GRContext? context;
    private long bytes;
    private long frame;

    /// <summary>What the pictures in the cache take, in bytes.</summary>
    public long Bytes => bytes;

    /// <summary>
    /// Where the pictures go: a window's graphics context keeps them as textures of its own, and none keeps them as
    /// pixels in memory. The pictures of another context are of no use to this one.
    /// </summary>
    public GRRecordingContext? Context
    {
        get => context;
        set
        {
            if (!ReferenceEquals(value as GRContext, context))
            {
                Dispose();
                context = value as GRContext;
            }
        }
    }

    /// <param name="texture">The picture wanted.</param>
    /// <param name="span">The side of a square with the area that the whole texture has on the screen.</param>
    public TextureLevel Get(Texture texture, float span)
    {
        // Linear sampling misses no pixel down to half size, and is sharper there than a blend of two sizes.
        var shrink = MathF.Sqrt((float)texture.PixelWidth * texture.PixelHeight) / span;
        var level = Get(texture, span > 0 && shrink > 1 ? Math.Min((int)MathF.Log2(shrink * 1.01f), MaxHalvings) : 0);
        level.LastUsed = frame;
        return level;
    }

    public void EndFrame()
    {
        while (bytes > Budget && Oldest() is { } key && levels.Remove(key, out var level))
        {
            bytes -= level.Bytes;
            level.Dispose();
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var level in levels.Values)
        {
            level.Dispose();
        }

        levels.Clear();
        bytes = 0;
    }

    private static SKImage Halve(SKImage image)
    {
        using var half = new SKBitmap(image.Info.WithSize((image.Width + 1) / 2, (image.Height + 1) / 2));
        using var pixels = half.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        half.SetImmutable();
        return SKImage.FromBitmap(half);
    }

    private TextureLevel Get(Texture texture, int halvings)
    {
        if (!levels.TryGetValue((texture, halvings), out var level))
        {
            var (image, isOpaque) = Make(texture, halvings);
            levels[(texture, halvings)] = level = new TextureLevel(image) { LastUsed = -1, IsOpaque = isOpaque };
            bytes += level.Bytes;
        }

        return level;
    }

    /// <summary>
    /// Only the size wanted stays: the larger ones that it is halved from are let go at once, as the decoded pixels
    /// are once a window's context has its own copy of them. Whether it is opaque is read while its pixels are at hand.
    /// </summary>
    private (SKImage Image, bool IsOpaque) Make(Texture texture, int halvings)
    {
        var image = texture.Decode();
        for (var i = 0; i < halvings; i++)
        {
            using var larger = image;
            image = Halve(larger);
        }

        var isOpaque = IsOpaque(image);
        if (context is null || image.ToTextureImage(context, false, true) is not { } uploaded)
        {
            return (image, isOpaque);
        }

        image.Dispose();
        return (uploaded, isOpaque);
    }

    /// <summary>Most pictures have a clear corner, where this stops at once.</summary>
    private static bool IsOpaque(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Rgba8888)
        {
            return false;
        }

        for (var y = 0; y < pixels.Height; y++)
        {
            var bytes = pixels.GetPixelSpan().Slice(y * pixels.RowBytes, pixels.Width * 4);
            var row = MemoryMarshal.Cast<byte, uint>(bytes);
            foreach (var pixel in row)
            {
                if (pixel < 0xFF000000)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private (Texture, int)? Oldest()
    {
        (Texture, int)? oldest = null;
        var lastUsed = frame;
        foreach (var (key, level) in levels)
        {
            if (level.LastUsed < lastUsed)
            {
                (oldest, lastUsed) = (key, level.LastUsed);
            }
        }

        return oldest;
    }
}
