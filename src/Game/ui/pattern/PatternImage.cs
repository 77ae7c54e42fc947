using Extensions;

namespace Modules.PatternTexture;

/// <summary>Shows one picture of a pattern texture, and takes the pointer on its opaque pixels only.</summary>
public sealed class PatternImage : Graphic, ILayoutElement, IHitFilter
{
    private PatternTexture? patternTexture;
    private bool crossFade;
    private float crossFadeTime = 0.5f;
    private string? selectionPatternName;
    private PatternData? sourceTexture;
    private readonly List<BlockInfo> blockInfos = [];
    private Vector2 rayCastPosition;
    private Camera? eventCamera;
    private string? currentTextureName;
    private string? crossFadeTextureName;
    private Color crossFadeColor;
    private IDisposable? fadeDisposable;

    public PatternTexture? PatternTexture
    {
        get => patternTexture;
        set
        {
            if (patternTexture != value)
            {
                patternTexture = value;
                currentTextureName = null;

                // What the old asset drew must not stay on the screen until something else redraws it.
                SetAllDirty();
            }
        }
    }

    /// <summary>Whether a picture fades out over the next one, when both have the same size.</summary>
    public bool CrossFade
    {
        get => crossFade;
        set => crossFade = value;
    }

    public float CrossFadeTime
    {
        get => crossFadeTime;
        set => crossFadeTime = value;
    }

    public PatternData? Current
    {
        get => sourceTexture;
        private set => sourceTexture = value;
    }

    /// <summary>A folder and an extension in a written name are passed over.</summary>
    public string? PatternName
    {
        get => Current is null ? null : currentTextureName;
        set => SetPatternName(value);
    }

    public override Texture? MainTexture => PatternTexture?.Texture ?? base.MainTexture ?? Texture.White;

    public int LayoutPriority => 0;

    private Vector2 NativeSize =>
        Current is null || string.IsNullOrEmpty(currentTextureName) ? Vector2.Zero : new(Current.Width, Current.Height);

    public string[] GetAllPatternName() => [.. PatternTexture?.GetAllPatternData().Select(p => p.TextureName) ?? []];

    public PatternData? GetPatternData(string? patternName) =>
        string.IsNullOrEmpty(patternName) ? null : PatternTexture?.GetPatternData(patternName);

    public LayoutSize Measure(Axis axis) => new(0, NativeSize.On(axis));

    public void SetNativeSize()
    {
        if (PatternTexture != null && Current != null)
        {
            Transform.AnchorMax = Transform.AnchorMin;
            Transform.SizeDelta = new Vector2(Current.Width, Current.Height);
            SetAllDirty();
        }
    }

    public bool IsHit(Vector2 screenPoint, Camera? camera)
    {
        (rayCastPosition, eventCamera) = (screenPoint, camera);
        return RaycastTarget && GetHitPosition() is not null;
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
        if (PatternTexture is not { } asset || Current is not { } picture || string.IsNullOrEmpty(currentTextureName)
            || rect.IsEmpty)
        {
            return;
        }

        var fading = CrossFade && !string.IsNullOrEmpty(crossFadeTextureName) ? crossFadeTextureName : null;
        var pen = rect.Min;
        for (var by = 0; by < picture.YBlock; by++)
        {
            var rowHeight = 0f;
            for (var bx = 0; bx < picture.XBlock; bx++)
            {
                if (asset.GetBlockData(currentTextureName, bx, by) is not { } block)
                {
                    continue;
                }

                var size = new Vector2(rect.Width * block.W / picture.Width, rect.Height * block.H / picture.Height);
                var cell = new Rect(pen, size);
                if (!block.IsAllTransparent)
                {
                    AddQuad(mesh, cell, Color, Uv(block));
                    blockInfos.Add(new BlockInfo(cell, block));
                    if (fading != null && asset.GetBlockData(fading, bx, by) is { } old && old.BlockId != block.BlockId)
                    {
                        AddQuad(mesh, cell, crossFadeColor, Uv(old));
                    }
                }

                (pen.X, rowHeight) = (cell.XMax, cell.Height);
            }

            pen = new Vector2(rect.X, pen.Y + rowHeight);
        }
    }

    /// <summary>The local point under the screen point, when it falls on a visible pixel of a drawn block.</summary>
    private Vector2? GetHitPosition()
    {
        if (eventCamera is null)
        {
            return null;
        }

        var point = Transform.ScreenToLocal(rayCastPosition);
        return HalfOpenContains(Transform.Rect, point) && blockInfos.Exists(info => info.HasAlphaAt(point))
            ? point
            : null;
    }

    /// <summary>A point on the edge between two blocks belongs to the one on its right or above it.</summary>
    private static bool HalfOpenContains(Rect rect, Vector2 point) =>
        point.X >= rect.X && point.X < rect.XMax && point.Y >= rect.Y && point.Y < rect.YMax;

    /// <summary>Corners from the top left round to the bottom left.</summary>
    private static void AddQuad(MeshBuilder mesh, Rect cell, Color color, (Vector2 Min, Vector2 Max) uv) =>
        mesh.AddQuad(
            new Vertex(new Vector2(cell.X, cell.YMax), color, new Vector2(uv.Min.X, uv.Max.Y)),
            new Vertex(cell.Max, color, uv.Max),
            new Vertex(new Vector2(cell.XMax, cell.Y), color, new Vector2(uv.Max.X, uv.Min.Y)),
            new Vertex(cell.Min, color, uv.Min));

    /// <summary>The block's corners in the texture, each its pixel position over the texture's size.</summary>
    private (Vector2 Min, Vector2 Max) Uv(PatternBlockData block)
    {
        var size = PatternTexture!.Texture.Size;
        return (new Vector2(block.X, block.Y) / size, new Vector2(block.X + block.W, block.Y + block.H) / size);
    }

    private void SetPatternName(string? patternName)
    {
        if (PatternTexture is null)
        {
            return;
        }

        if (patternName is null)
        {
            (Current, currentTextureName, selectionPatternName) = (null, null, null);

            // A cleared image must not go on showing its last picture until something else redraws it.
            SetAllDirty();
            return;
        }

        var textureName = Path.GetFileNameWithoutExtension(patternName);
        if (Current != null && currentTextureName == textureName)
        {
            return;
        }

        if (CheckCrossFade(textureName))
        {
            StartCrossFade();
        }

        (Current, currentTextureName) = (PatternTexture.GetPatternData(textureName), textureName);
        if (Current is null)
        {
            Debug.LogErrorFormat("This texture is not found. {0}", textureName);
        }

        SetAllDirty();
        selectionPatternName = patternName;
    }

    private bool CheckCrossFade(string textureName) =>
        CrossFade && Current != null && PatternTexture!.GetPatternData(textureName) is { } next
        && (next.Width, next.Height) == (Current.Width, Current.Height);

    private void StartCrossFade()
    {
        StopCrossFade();
        (crossFadeTextureName, crossFadeColor) = (currentTextureName, Color);
        var step = Fade(CrossFadeTime);
        if (step())
        {
            // A fade begun earlier in a frame would otherwise take its second step before that frame is drawn.
            var started = Time.FrameCount;
            fadeDisposable = Frame.Every(FramePhase.Waits, () =>
            {
                if (Time.FrameCount != started && !step())
                {
                    StopCrossFade();
                }
            }).AddTo(this);
        }
        else
        {
            StopCrossFade();
        }
    }

    /// <summary>The fade's steps, one a frame and the first at once; a step is false once the time has run.</summary>
    private Func<bool> Fade(float time)
    {
        var elapsed = 0f;
        crossFadeColor = Color;
        return () =>
        {
            SetAllDirty();
            if (elapsed >= time)
            {
                crossFadeTextureName = null;
                return false;
            }

            elapsed += Time.Delta;
            crossFadeColor = Color.WithAlpha(Color.A * (1 - Math.Clamp(elapsed / time, 0, 1)));
            return true;
        };
    }

    private void StopCrossFade()
    {
        fadeDisposable?.Dispose();
        (fadeDisposable, crossFadeTextureName) = (null, null);
        SetAllDirty();
    }

    private record struct BlockInfo(Rect Rect, PatternBlockData BlockData)
    {
        /// <summary>
        /// Reads the alpha map at the point's offset into the block in the image's own units, which are the block's
        /// pixels when the picture is shown at its native size.
        /// </summary>
        public bool HasAlphaAt(Vector2 point)
        {
            var offset = point - Rect.Min;
            return HalfOpenContains(Rect, point) && BlockData.HasAlpha((int)offset.X, (int)offset.Y);
        }
    }
}
