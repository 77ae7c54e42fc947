using SkiaSharp;

namespace Engine;

/// <summary>
/// One large texture into which the small pictures in view are copied, so that they can be drawn together. On software
/// OpenGL every separate draw costs a tenth of a millisecond, however small it is.
/// </summary>
internal sealed class TexturePage : IDisposable
{
    private const int Size = 2048;
    // Enough for the bars along the top and the bottom of the screen, which lie over every scene.
    private const int LargestArea = 448 * 448;
    private const int ShelfStep = 16;
    private const int FramesBetweenResets = 120;

    private readonly SKSurface surface;
    private readonly Dictionary<TextureLevel, Matrix3x2> places = [];
    private readonly List<SKRectI> shelves = [];
    private SKShader? shader;
    private int framesSinceReset;
    private bool isFull;

    public TexturePage(GRRecordingContext? context)
    {
        Context = context;
        surface = SkiaConversions.CreateSurface(context, Size, Size);
    }

    public GRRecordingContext? Context { get; }

    public SKShader Shader
    {
        get
        {
            if (shader is null)
            {
                using var image = surface.Snapshot();
                var sampling = new SKSamplingOptions(SKFilterMode.Linear);
                shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
            }

            return shader;
        }
    }

    /// <summary>Starts afresh when the page has filled up, mostly with pictures of screens long left.</summary>
    public void BeginFrame()
    {
        if (++framesSinceReset > FramesBetweenResets && isFull)
        {
            places.Clear();
            shelves.Clear();
            (framesSinceReset, isFull) = (0, false);
        }
    }

    public bool TryPlace(TextureLevel level, out Matrix3x2 uvToPage)
    {
        if (places.TryGetValue(level, out uvToPage))
        {
            return true;
        }

        var (width, height) = (level.Image.Width, level.Image.Height);
        // A shelf is as high as its tallest picture, and as wide as the page.
        if (width * height > LargestArea || height > Size / 2 || width + 2 > Size)
        {
            return false;
        }

        // A rim of one pixel repeats the edge, so that sampling never reaches a neighbour.
        if (Allocate(width + 2, height + 2) is not { } corner)
        {
            isFull = true;
            return false;
        }

        Copy(level.Image, corner);
        places[level] = uvToPage = new Matrix3x2(width, 0, 0, -height, corner.X + 1, corner.Y + 1 + height);
        return true;
    }

    public void Dispose()
    {
        shader?.Dispose();
        surface.Dispose();
    }

    private SKPointI? Allocate(int width, int height)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var free = shelves[i];
            if (free.Width >= width && free.Height >= height && free.Height <= height * 3 / 2 + ShelfStep)
            {
                shelves[i] = free with { Left = free.Left + width };
                return free.Location;
            }
        }

        var top = shelves.Count > 0 ? shelves[^1].Bottom : 0;
        var bottom = top + (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (bottom > Size)
        {
            return null;
        }

        shelves.Add(new SKRectI(width, top, Size, bottom));
        return new SKPointI(0, top);
    }

    private void Copy(SKImage image, SKPointI corner)
    {
        // While a snapshot lives, drawing on the surface would copy the whole page first.
        shader?.Dispose();
        shader = null;

        var offset = SKMatrix.CreateTranslation(corner.X + 1, corner.Y + 1);
        using var source = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, offset);
        using var paint = new SKPaint { Shader = source, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(corner.X, corner.Y, image.Width + 2, image.Height + 2, paint);
    }
}
