using Extensions;

namespace Modules.PatternTexture;

/// <summary>Shows one picture of a pattern texture, and takes the pointer on its opaque pixels only.</summary>
public sealed class PatternImage : Graphic, ILayoutElement, IHitFilter
{
    private readonly List<BlockInfo> blockInfos = [];
    private string? selectionPatternName;
    private string? currentTextureName;
    private string? crossFadeTextureName;
    private float crossFadeRest;
    private Tween? fade;

    public PatternTexture? PatternTexture
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                currentTextureName = null;
                StopCrossFade();
            }
        }
    }

    /// <summary>Whether a picture fades out over the next one, when both have the same size.</summary>
    public bool CrossFade { get; set; }

    public float CrossFadeTime { get; set; } = 0.5f;

    public PatternData? Current { get; private set; }

    /// <summary>A folder and an extension in a written name are passed over.</summary>
    public string? PatternName
    {
        get => Current is null ? null : currentTextureName;
        set => SetPatternName(value);
    }

    public override Texture? MainTexture => PatternTexture?.Texture ?? base.MainTexture;

    public int LayoutPriority => 0;

    private Vector2 NativeSize => PatternName is null ? Vector2.Zero : new Vector2(Current!.Width, Current.Height);

    public string[] GetAllPatternName() => [.. PatternTexture?.GetAllPatternData().Select(p => p.TextureName) ?? []];

    public PatternData? GetPatternData(string? patternName) => PatternTexture?.GetPatternData(patternName ?? "");

    public LayoutSize Measure(Axis axis) => new(0, NativeSize.On(axis));

    public void SetNativeSize()
    {
        if (PatternTexture != null && Current != null)
        {
            Transform.AnchorMax = Transform.AnchorMin;
            Transform.SizeDelta = new Vector2(Current.Width, Current.Height);
        }
    }

    public bool IsHit(Vector2 screenPoint, Camera? camera)
    {
        var point = Transform.ScreenToLocal(screenPoint);
        return camera != null && !Mesh.Vertices.IsEmpty && blockInfos.Exists(info => info.HasAlphaAt(point));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!string.IsNullOrEmpty(selectionPatternName))
        {
            SetPatternName(selectionPatternName);
            SetNativeSize();
        }
    }

    protected override void PopulateMesh(MeshBuilder mesh)
    {
        blockInfos.Clear();
        var rect = Transform.Rect;
        if (PatternTexture is not { } asset || PatternName is not { } name || rect.IsEmpty)
        {
            return;
        }

        var scale = rect.Size / NativeSize;
        var pen = rect.Min;
        for (var by = 0; by < Current!.YBlock; by++)
        {
            var rowHeight = 0f;
            for (var bx = 0; bx < Current.XBlock; bx++)
            {
                if (asset.GetBlockData(name, bx, by) is { } block)
                {
                    var cell = new Rect(pen, new Vector2(block.W, block.H) * scale);
                    AddCell(mesh, cell, block, asset.GetBlockData(crossFadeTextureName ?? name, bx, by));
                    (pen.X, rowHeight) = (cell.XMax, cell.Height);
                }
            }

            pen = new Vector2(rect.X, pen.Y + rowHeight);
        }
    }

    private void AddCell(MeshBuilder mesh, Rect cell, PatternBlockData block, PatternBlockData? fading)
    {
        if (block.IsAllTransparent)
        {
            return;
        }

        mesh.AddQuad(cell, Color, Uv(block));
        blockInfos.Add(new BlockInfo(cell, block));
        if (fading != null && fading.BlockId != block.BlockId)
        {
            mesh.AddQuad(cell, Color.WithAlpha(Color.A * crossFadeRest), Uv(fading));
        }
    }

    private Rect Uv(PatternBlockData block)
    {
        var size = PatternTexture!.Texture.Size;
        return new Rect(new Vector2(block.X, block.Y) / size, new Vector2(block.W, block.H) / size);
    }

    private void SetPatternName(string? patternName)
    {
        var textureName = Path.GetFileNameWithoutExtension(patternName);
        if (PatternTexture is null || (Current != null && currentTextureName == textureName))
        {
            return;
        }

        var next = GetPatternData(textureName);
        if (CrossFade && next != null && NativeSize == new Vector2(next.Width, next.Height))
        {
            StartCrossFade();
        }

        (Current, currentTextureName, selectionPatternName) = (next, textureName, patternName);
        if (next is null && patternName != null)
        {
            Debug.LogErrorFormat("This texture is not found. {0}", textureName);
        }

        SetAllDirty();
    }

    private void StartCrossFade()
    {
        StopCrossFade();
        (crossFadeTextureName, crossFadeRest) = (currentTextureName, 1);
        fade = Tween.Value(1, 0, CrossFadeTime, rest => SetMesh(ref crossFadeRest, rest))
            .WithEase(Ease.Linear)
            .LinkedTo(this)
            .OnComplete(StopCrossFade);
    }

    private void StopCrossFade()
    {
        fade?.Kill();
        (fade, crossFadeTextureName) = (null, null);
        SetAllDirty();
    }

    private readonly record struct BlockInfo(Rect Rect, PatternBlockData BlockData)
    {
        public bool HasAlphaAt(Vector2 point)
        {
            var pixel = (point - Rect.Min) / Rect.Size * new Vector2(BlockData.W, BlockData.H);
            return Rect.Contains(point) && pixel.X < BlockData.W && BlockData.HasAlpha((int)pixel.X, (int)pixel.Y);
        }
    }
}
