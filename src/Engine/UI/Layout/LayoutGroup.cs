namespace Engine;

/// <summary>Places the object's active children, and asks for the room that they need together.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    private readonly List<RectTransform> members = [];

    private protected LayoutGroup(Vector2 alignment) => Alignment = alignment;

    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children lie when they leave room: a point of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetLayout(ref field, value);
    }

    public int LayoutPriority => 0;

    /// <summary>Whether the children do not fit even at their smallest.</summary>
    public bool IsOverflowing =>
        Measure(Axis.Horizontal).Min > Transform.Size.X + 0.5f || Measure(Axis.Vertical).Min > Transform.Size.Y + 0.5f;

    public abstract LayoutSize Measure(Axis axis);

    internal static LayoutGroup? Of(RectTransform transform) =>
        transform.Owner.GetComponent<LayoutGroup>() is { Enabled: true } group ? group : null;

    internal static bool TakesPart(EngineObject child)
    {
        var components = child.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { Enabled: true, IgnoreLayout: true })
            {
                return false;
            }
        }

        return child.ActiveSelf;
    }

    internal abstract bool ControlsSize(Axis axis);

    internal abstract void ArrangeChildren(Axis axis);

    protected override void OnChildrenChanged() => SetLayoutDirty();

    protected override void OnChildActiveChanged() => SetLayoutDirty();

    protected override void OnChildRectChanged() => Stage.Current.Layout.NoteResize(Transform);

    /// <summary>The children that take part, in a list that the next call reuses.</summary>
    private protected List<RectTransform> CollectMembers()
    {
        members.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (TakesPart(children[i]))
            {
                members.Add(children[i].Transform);
            }
        }

        return members;
    }

    private protected float InnerSize(Axis axis) => Transform.Size.On(axis) - Padding.Size.On(axis);

    /// <summary>Where something of this length starts, from the left or the top edge.</summary>
    private protected float StartOf(Axis axis, float length) => axis == Axis.Horizontal
        ? Padding.Left + (InnerSize(axis) - length) * Alignment.X
        : Padding.Top + (InnerSize(axis) - length) * (1 - Alignment.Y);

    private protected static void Place(RectTransform child, Axis axis, float start, float size)
    {
        if (child.AnchorMin != Anchor.TopLeft || child.AnchorMax != Anchor.TopLeft)
        {
            var former = child.Size;
            child.SetAnchors(Anchor.TopLeft, Anchor.TopLeft);
            child.SizeDelta = former;
        }

        var position = axis == Axis.Horizontal ? start + size * child.Pivot.X : -start - size * (1 - child.Pivot.Y);
        child.SizeDelta = child.SizeDelta.With(axis, size);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }
}
