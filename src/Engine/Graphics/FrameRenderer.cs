using SkiaSharp;

namespace Engine;

/// <summary>
/// Draws the current game on a Skia canvas whose units are the screen's pixels. It keeps textures on the canvas's
/// graphics context, so dispose of it before that.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Painter painter = new();
    private readonly DrawList list = new();
    private readonly MeshBuilder unitSquare = new();

    public FrameRenderer()
    {
        unitSquare.AddQuad(new Rect(0, 0, 1, 1), Color.White);
        unitSquare.Measure();
    }

    /// <summary>How many separate draws the last frame took; on software OpenGL these are its main cost.</summary>
    public int BatchCount => painter.BatchesDrawn;

    /// <summary>
    /// How many pixels the last frame's draws covered, each counted by its whole rectangle. With the batches, the
    /// measure of a frame's cost on software OpenGL that the machine's load leaves alone.
    /// </summary>
    public double PixelsFilled => painter.PixelsFilled;

    public void Draw(SKCanvas canvas)
    {
        list.Collect();
        painter.BeginFrame(canvas.Context);
        foreach (var camera in list.Cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                Paint(camera, Flip(target.Height), target.Size);
                painter.Flush(target);
            }
        }

        var toDevice = Flip(Screen.Height) * canvas.TotalMatrix.ToMatrix();
        var clear = SKColors.Black;
        var isFirst = true;
        foreach (var camera in list.Cameras)
        {
            if (camera.TargetTexture is null)
            {
                var clears = isFirst && Clears(camera, toDevice);
                clear = clears ? camera.Background!.Value.ToSkia() : clear;
                isFirst = false;
                Paint(camera, toDevice, Screen.Size, paintsBackground: !clears);
            }
        }

        Paint(null, toDevice, Screen.Size);
        canvas.Clear(clear);
        painter.Flush(canvas);
        painter.EndFrame();
    }

    public void Dispose() => painter.Dispose();

    private static Matrix3x2 Flip(float height) => new(1, 0, 0, -1, 0, height);

    private static SKRect ToPixels(Rect rect, Matrix3x2 toDevice) => SKRectI.Round(rect.Transformed(toDevice).ToSkia());

    /// <summary>
    /// Whether the camera's opaque background covers the screen, so that the first camera can clear to it rather
    /// than fill it, which on software OpenGL costs as much as a picture of the screen's size.
    /// </summary>
    private static bool Clears(Camera camera, Matrix3x2 toDevice) =>
        camera.Background is { A: >= 1 }
        && ToPixels(camera.PixelRect, toDevice).Contains(ToPixels(new Rect(Vector2.Zero, Screen.Size), toDevice));

    /// <summary>Paints what one camera sees, or without one the canvases that lie over the screen.</summary>
    private void Paint(Camera? camera, Matrix3x2 screenToDevice, Vector2 size, bool paintsBackground = true)
    {
        var whole = new Rect(Vector2.Zero, size);
        var viewport = painter.Clip = ToPixels(camera?.PixelRect ?? whole, screenToDevice);
        painter.Surface = ToPixels(whole, screenToDevice);
        if (paintsBackground && camera?.Background is { } color)
        {
            var toViewport = Matrix3x2.CreateScale(viewport.Width, viewport.Height);
            toViewport.Translation = new Vector2(viewport.Left, viewport.Top);
            painter.AddMesh(unitSquare, null, null, toViewport, color);
        }

        var toDevice = (camera?.WorldToScreenMatrix ?? Matrix3x2.Identity) * screenToDevice;
        foreach (var group in list.Groups)
        {
            if (group.Camera != camera)
            {
                continue;
            }

            foreach (var entry in group.Entries)
            {
                painter.Clip = entry.Clip is { } clip ? SKRect.Intersect(viewport, ToPixels(clip, toDevice)) : viewport;
                Paint(entry, toDevice);
            }
        }
    }

    private void Paint(DrawEntry entry, Matrix3x2 worldToDevice)
    {
        var graphic = entry.Graphic;
        var tint = graphic.Tint.WithAlpha(graphic.Tint.A * entry.Alpha);
        if (tint.A > 0 && graphic.Color.A > 0)
        {
            Log.Guard(
                (graphic, painter, toDevice: graphic.Transform.LocalToWorld * worldToDevice, tint),
                static job => job.graphic.Paint(job.painter, job.toDevice, job.tint));
        }
    }
}
