using SkiaSharp;

namespace Engine;

/// <summary>
/// Takes meshes and texts from back to front and draws them in as few calls as it can: an item joins an earlier batch
/// of its kind whenever nothing that it overlaps lies between.
/// </summary>
internal sealed partial class Painter : IDisposable
{
    private const int BatchesSearched = 24;
    private const float ThinLine = 3;

    // Looking for what a cover hides costs a walk over the frame's items, which only a large one repays.
    private const float SmallestCover = 128 * 128;
    private const float EdgeRounding = 0.01f;

    private readonly TextureCache textures = new();
    private readonly List<PaintBatch> batches = [];
    private readonly Dictionary<RenderTexture, TextureLevel> rendered = [];
    private TexturePage? page;
    private GRRecordingContext? context;
    private int batchCount;

    /// <summary>The pixels outside of which the next items are cut off.</summary>
    public SKRect Clip { get; set; }

    /// <summary>The whole target, which needs no clipping of ours.</summary>
    public SKRect Surface { get; set; }

    public int BatchesDrawn { get; private set; }

    /// <summary>The pixels that the drawn items cover, each counted by its whole rectangle.</summary>
    public double PixelsFilled { get; private set; }

    private TexturePage Page => page ??= new TexturePage(context);

    public void BeginFrame(GRRecordingContext? target)
    {
        context = target;
        textures.Context = target;
        if (page is not null && page.Context != target)
        {
            page.Dispose();
            page = null;
        }

        page?.BeginFrame();
        (BatchesDrawn, PixelsFilled) = (0, 0);
    }

    public void EndFrame()
    {
        textures.EndFrame();
        foreach (var level in rendered.Values)
        {
            level.Dispose();
        }

        rendered.Clear();
    }

    public void AddMesh(MeshBuilder mesh, Texture? texture, Material? material, Matrix3x2 toDevice, Color tint)
    {
        if (mesh.Indices.IsEmpty || !IsVisible(mesh.Bounds, toDevice, out var bounds, out var clip))
        {
            return;
        }

        var item = new PaintItem(bounds, toDevice, tint) { Mesh = mesh, UvToShader = Matrix3x2.Identity };
        var state = new PaintState(PaintKind.Triangles, clip, material?.Shader.Blend ?? BlendMode.Normal);
        var program = material?.Shader.Effect is null ? null : material;
        if (program is null && (texture is null || texture == Texture.White))
        {
            HideUnder(item, state, isOpaque: true);
            AddSolid(item, state);
            return;
        }

        var span = mesh.TextureSpan * MathF.Sqrt(Math.Abs(toDevice.GetDeterminant()));
        var level = texture is RenderTexture target
            ? rendered.GetValueOrDefault(target)
            : textures.Get(texture ?? Texture.White, span);
        HideUnder(item, state, isOpaque: program is null && level is { IsOpaque: true });
        if (program is null && texture is not RenderTexture && Page.TryPlace(level!, out var uvToPage))
        {
            Add(item with { UvToShader = uvToPage }, state with { Kind = PaintKind.Paged });
        }
        else if (level is not null)
        {
            Add(item, state with { Level = level, Material = program });
        }
    }

    public void AddText(TextPicture text, TextLook look, Matrix3x2 toDevice, Color tint)
    {
        toDevice = text.Steady(toDevice);

        // The edges of the glyphs are smoothed over a pixel beyond their outlines.
        var pixel = 1 / MathF.Max(MathF.Sqrt(Math.Abs(toDevice.GetDeterminant())), float.Epsilon);
        var area = ((Insets)(-look.OutlineWidth - pixel)).Shrink(text.InkBounds);
        if (text.Runs.Count > 0 && IsVisible(area, toDevice, out var bounds, out var clip))
        {
            Add(new PaintItem(bounds, toDevice, tint) { Text = text, Look = look }, new(PaintKind.Text, clip));
        }
    }

    public void Dispose()
    {
        page?.Dispose();
        textures.Dispose();
        paint.Dispose();
    }

    private void AddSolid(PaintItem item, PaintState state)
    {
        // Triangles have hard edges, which show when a rectangle is turned or only a pixel or two wide.
        var isTurned = item.ToDevice.M12 != 0 || item.ToDevice.M21 != 0;
        if ((isTurned || Math.Min(item.Bounds.Width, item.Bounds.Height) < ThinLine) && item.Mesh!.IsPlainQuad())
        {
            Add(item, state with { Kind = PaintKind.Shape });
        }
        else if (context is not null && Page.TryPlace(textures.Get(Texture.White, 0), out var uvToPage))
        {
            var middle = Vector2.Transform(new Vector2(0.5f), uvToPage);
            var uvToMiddle = new Matrix3x2(0, 0, 0, 0, middle.X, middle.Y);
            Add(item with { UvToShader = uvToMiddle }, state with { Kind = PaintKind.Paged });
        }
        else
        {
            Add(item, state);
        }
    }

    /// <summary>
    /// Drops what an opaque upright rectangle hides wholly, such as the picture behind every scene under a scene's own:
    /// on software OpenGL a pixel costs as much seen or not.
    /// </summary>
    private void HideUnder(in PaintItem item, in PaintState state, bool isOpaque)
    {
        var (mesh, bounds, toDevice) = (item.Mesh!, item.Bounds, item.ToDevice);
        if (!isOpaque || state.Blend != BlendMode.Normal || item.Tint.A < 1
            || bounds.Width * bounds.Height < SmallestCover || toDevice.M12 != 0 || toDevice.M21 != 0
            || !mesh.IsPlainQuad() || mesh.Vertices[0].Color.A < 1)
        {
            return;
        }

        // Triangles fill the pixels whose centres they cover, so only whole pixels within the rectangle are hidden.
        bounds = new SKRect(
            MathF.Ceiling(bounds.Left - EdgeRounding),
            MathF.Ceiling(bounds.Top - EdgeRounding),
            MathF.Floor(bounds.Right + EdgeRounding),
            MathF.Floor(bounds.Bottom + EdgeRounding));
        for (var i = 0; i < batchCount; i++)
        {
            batches[i].RemoveWithin(bounds);
        }
    }

    private bool IsVisible(Rect area, Matrix3x2 toDevice, out SKRect bounds, out SKRect? clip)
    {
        var whole = area.Transformed(toDevice).ToSkia();
        bounds = SKRect.Intersect(whole, Clip);
        clip = Clip == Surface || Clip.Contains(whole) ? null : Clip;
        return bounds.Width > 0 && bounds.Height > 0;
    }

    private void Add(in PaintItem item, in PaintState state)
    {
        for (var i = batchCount - 1; i >= Math.Max(0, batchCount - BatchesSearched); i--)
        {
            if (batches[i].TryAdd(item, state))
            {
                return;
            }

            if (batches[i].Overlaps(item.Bounds))
            {
                break;
            }
        }

        if (batchCount == batches.Count)
        {
            batches.Add(new PaintBatch());
        }

        batches[batchCount].State = state;
        batches[batchCount++].Add(item);
    }
}
