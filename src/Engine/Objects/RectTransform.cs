namespace Engine;

/// <summary>
/// An object's rectangle within its parent's, with y up. Anchors, pivot, anchored position and size delta are stored;
/// the offsets, the size and the positions are views of them, so all stay consistent on every write.
/// </summary>
public sealed class RectTransform
{
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Matrix3x2 localToWorld;
    private bool isMatrixStale = true;

    internal RectTransform(EngineObject owner) => Owner = owner;

    public EngineObject Owner { get; }

    public RectTransform? Parent => Owner.Parent?.OwnTransform;

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's distance from its point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>In degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    /// <summary>A write keeps the anchors and the pivot where they are.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The bottom left corner's distance from the minimum anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from the maximum anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot, in world space.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The scale in world space, as far as rotations above allow one.</summary>
    public Vector2 LossyScale => localScale * (Parent?.LossyScale ?? Vector2.One);

    public Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(localScale);
            if (localRotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(localRotation));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (isMatrixStale)
            {
                localToWorld = Parent is { } parent ? LocalToParent * parent.LocalToWorld : LocalToParent;
                isMatrixStale = false;
            }

            return localToWorld;
        }
    }

    /// <summary>An object scaled to nothing maps every point to its pivot.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>The smallest upright rectangle around this one, in world space.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    private Vector2 AnchorSpan => (Parent?.Size ?? default) * (anchorMax - anchorMin);

    private Vector2 AnchorPoint =>
        Parent is { } parent ? parent.Rect.Min + (parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot)) : default;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        Refresh();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + (sizeDelta * pivot);
        Refresh();
    }

    public void CopyFrom(RectTransform source)
    {
        (anchorMin, anchorMax, pivot) = (source.anchorMin, source.anchorMax, source.pivot);
        (anchoredPosition, sizeDelta) = (source.anchoredPosition, source.sizeDelta);
        (localScale, localRotation) = (source.localScale, source.localRotation);
        Refresh();
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Fills in the four corners in world space: from the bottom left, clockwise.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        corners[0] = TransformPoint(Rect.Min);
        corners[1] = TransformPoint(new Vector2(Rect.X, Rect.YMax));
        corners[2] = TransformPoint(Rect.Max);
        corners[3] = TransformPoint(new Vector2(Rect.XMax, Rect.Y));
    }

    internal void SetWorldPlacement(Matrix3x2 world)
    {
        var local = Parent is { } parent ? world * parent.WorldToLocal : world;
        var across = new Vector2(local.M11, local.M12);
        if (across != Vector2.Zero)
        {
            LocalRotation = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
            LocalScale = new Vector2(across.Length(), local.GetDeterminant() / across.Length());
        }

        LocalPosition = local.Translation;
    }

    internal void Refresh()
    {
        MarkMatrixStale();
        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            Owner.Children[i].OwnTransform.Refresh();
        }

        Owner.Notify(Component.RectChanged);
        Owner.Parent?.Notify(Component.ChildRectChanged);
    }

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Refresh();
        }
    }

    // Everything below a stale matrix is stale too, so the walk can stop at one.
    private void MarkMatrixStale()
    {
        if (!isMatrixStale)
        {
            isMatrixStale = true;
            for (var i = 0; i < Owner.Children.Count; i++)
            {
                Owner.Children[i].OwnTransform.MarkMatrixStale();
            }
        }
    }
}
