/*
 * Draws the batches that `AddMesh` and `AddText` queued, in order, and empties them for reuse.
 * Each batch gets its clip and goes to `Draw`, which draws texts and shapes one by one but gathers
 * meshes in a buffer that it flushes once. A render texture is drawn the same way on a surface of
 * its own, and its snapshot stays in `rendered` for later `AddMesh` calls until `EndFrame`. One
 * paint serves all of this, so a step must undo the shader or stroke it sets.
 */
using SkiaSharp;

namespace Engine;

internal sealed partial class Painter
{
    private readonly TriangleBuffer triangles = new();
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Draws everything that has been added.</summary>
    public void Flush(SKCanvas canvas)
    {
        for (var i = 0; i < batchCount; i++)
        {
            // `RemoveWithin` can empty a batch that was already queued; it is reset without
            // counting as a draw.
            if (batches[i].Items.IsEmpty)
            {
                batches[i].Clear();
                continue;
            }

            BatchesDrawn++;
            PixelsFilled += batches[i].Area;
            canvas.Save();
            // Clips and item matrices are already in device pixels, so the canvas's own matrix
            // must not apply again.
            canvas.ResetMatrix();
            if (batches[i].State.Clip is { } clip)
            {
                canvas.ClipRect(clip);
            }

            Draw(canvas, batches[i]);
            canvas.Restore();
            batches[i].Clear();
        }

        batchCount = 0;
    }

    /// <summary>Draws everything that has been added into the texture, for the rest of this frame to show.</summary>
    public void Flush(RenderTexture target)
    {
        using var surface = SkiaConversions.CreateSurface(context, target.PixelWidth, target.PixelHeight);
        surface.Canvas.Clear();
        Flush(surface.Canvas);
        // The old picture goes only after the flush, since the items just drawn may have shown it.
        rendered.GetValueOrDefault(target)?.Dispose();
        rendered[target] = new TextureLevel(surface.Snapshot());
    }

    private void Draw(SKCanvas canvas, PaintBatch batch)
    {
        var state = batch.State;
        paint.BlendMode = state.Blend.ToSkia();
        foreach (ref readonly var item in batch.Items)
        {
            switch (state.Kind)
            {
                case PaintKind.Text:
                    DrawText(canvas, item);
                    break;
                case PaintKind.Shape:
                    canvas.SetMatrix(item.ToDevice.ToSkia());
                    // Only plain quads become shapes, so the first vertex has the colour of all
                    // four and the bounds are the quad itself.
                    paint.Color = (item.Mesh!.Vertices[0].Color * item.Tint).ToSkia();
                    canvas.DrawRect(item.Mesh.Bounds.ToSkia(), paint);
                    break;
                default:
                    triangles.Add(item.Mesh!, item.ToDevice, item.UvToShader, item.Tint);
                    break;
            }
        }

        if (state.Kind is PaintKind.Paged or PaintKind.Triangles)
        {
            paint.Color = SKColors.White;
            paint.Shader = state.Kind == PaintKind.Paged ? Page.Shader : state.Level?.ShaderFor(state.Material);
            triangles.Flush(canvas, paint);
            // Left in place, the shader would also fill the shapes and texts that follow.
            paint.Shader = null;
        }
    }

    private void DrawText(SKCanvas canvas, in PaintItem item)
    {
        var (text, look) = (item.Text!, item.Look);
        // The look's alpha moves into the tint so that runs with their own colour fade too;
        // `plain` is opaque lest it count twice. Alphas of 0.5 and 0.5 give 0.25.
        var tint = item.Tint with { A = item.Tint.A * look.Color.A };
        var plain = look.Color with { A = 1 };
        canvas.SetMatrix(item.ToDevice.ToSkia());
        if (look.OutlineWidth > 0)
        {
            paint.IsStroke = true;
            // A stroke is centred on the glyph's edge and the fill drawn later covers its inner
            // half, so a width of 2 needs a stroke of 4.
            paint.StrokeWidth = look.OutlineWidth * 2;

            // The outline shows through a fading text, so it fades faster.
            paint.Color = (look.OutlineColor * tint with { A = tint.A * tint.A }).ToSkia();
            foreach (var (blob, _) in text.Runs)
            {
                canvas.DrawText(blob, 0, 0, paint);
            }

            paint.IsStroke = false;
        }

        foreach (var (blob, color) in text.Runs)
        {
            paint.Color = ((color ?? plain) * tint).ToSkia();
            canvas.DrawText(blob, 0, 0, paint);
        }

        foreach (var (rect, color) in text.Underlines)
        {
            paint.Color = ((color ?? plain) * tint).ToSkia();
            canvas.DrawRect(rect, paint);
        }
    }
}
