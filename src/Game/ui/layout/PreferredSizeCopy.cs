/*
 * Measures a source rectangle and serves the result both as this element's preferred size and as
 * the size of its own rectangle. Copied bounds and pads one axis for PreferredWidth and
 * PreferredHeight, which Arrange writes into SizeDelta. OnEnable applies the size at once;
 * afterwards OnLateUpdate polls the source and, when its preferred size has moved, arranges both
 * axes and marks the layout dirty. An axis takes part only while its LayoutInfo is enabled, which
 * it isn't by default.
 */
using Extensions;
using Extensions.Serialize;

namespace Modules.UI.Layout;

/// <summary>Takes its preferred size from another rectangle, so that a frame can follow a text elsewhere.</summary>
public sealed class PreferredSizeCopy : LayoutElement, ILayoutController
{
    private RectTransform? copySource;
    private readonly LayoutInfo horizontal = new();
    private readonly LayoutInfo vertical = new();
    private int priority = 2;
    /// <summary>
    /// The source's own preferred size when last applied, before bounds and padding; null until
    /// then, so the first size found counts as a change.
    /// </summary>
    private Vector2? prevPreferredSize;

    public RectTransform? CopySource
    {
        get => copySource;
        set => copySource = value;
    }

    public LayoutInfo Horizontal
    {
        get => horizontal;
        init => horizontal = value;
    }

    public LayoutInfo Vertical
    {
        get => vertical;
        init => vertical = value;
    }

    public float? horizontalMin { get => Horizontal.Min; set => Horizontal.Min = value; }

    public float? horizontalMax { get => Horizontal.Max; set => Horizontal.Max = value; }

    public float? verticalMin { get => Vertical.Min; set => Vertical.Min = value; }

    public float? verticalMax { get => Vertical.Max; set => Vertical.Max = value; }

    public override float PreferredWidth => Copied(Horizontal, Axis.Horizontal);

    public override float PreferredHeight => Copied(Vertical, Axis.Vertical);

    public override float FlexibleWidth
    {
        get => Horizontal.Flexible ?? -1;
        set
        {
            Horizontal.Flexible = value;
            SetLayoutDirty();
        }
    }

    public override float FlexibleHeight
    {
        get => Vertical.Flexible ?? -1;
        set
        {
            Vertical.Flexible = value;
            SetLayoutDirty();
        }
    }

    public override int LayoutPriority
    {
        get => priority;
        set => SetLayout(ref priority, value);
    }

    public void Arrange(Axis axis)
    {
        // A copy that is switched off prefers nothing, and that is no size to give its frame.
        if (CopySource is null || !IsActiveAndEnabled || !(axis == Axis.Horizontal ? Horizontal : Vertical).Enable)
        {
            return;
        }

        var size = Transform.SizeDelta;
        Transform.SizeDelta = axis == Axis.Horizontal ? size.SetX(PreferredWidth) : size.SetY(PreferredHeight);
    }

    /// <summary>
    /// Rebuilds the source first, so that Arrange measures its present content. It compares with no
    /// earlier size, so OnEnable also sizes the frame when the source hasn't changed since the last
    /// time.
    /// </summary>
    public void UpdateLayoutImmediate()
    {
        if (CopySource != null && (Horizontal.Enable || Vertical.Enable))
        {
            CopySource.ForceRebuildLayoutGroup();
            Arrange(Axis.Horizontal);
            Arrange(Axis.Vertical);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLayoutImmediate();
        UpdatePreferredSize();
    }

    protected override void OnLateUpdate() => UpdatePreferredSize();

    private float Copied(LayoutInfo info, Axis axis)
    {
        if (CopySource is null || !IsActiveAndEnabled || !info.Enable)
        {
            return -1;
        }

        var size = Engine.Layout.Measure(CopySource, axis).Preferred;
        // The maximum is applied last and wins over a larger minimum, and the padding may go
        // beyond it: a size of 50 with Min 100, Max 80 and Padding 10 becomes 100, then 80, then
        // 90.
        if (info.Min is { } min && size < min)
        {
            size = min;
        }

        if (info.Max is { } max && size > max)
        {
            size = max;
        }

        return size + info.Padding;
    }

    private void UpdatePreferredSize()
    {
        // Sizes less than 0.00001 apart count as equal, so rounding noise doesn't dirty the layout
        // at each frame.
        if (CopySource?.GetPreferredSize() is { } size
            && !(prevPreferredSize is { } prev && Vector2.DistanceSquared(prev, size) < 1e-10f))
        {
            prevPreferredSize = size;
            Arrange(Axis.Horizontal);
            Arrange(Axis.Vertical);
            SetLayoutDirty();
        }
    }

    /// <summary>How one axis is copied. The padding comes on top of the bounded size.</summary>
    public sealed class LayoutInfo
    {
        private bool enable;
        private float padding;
        /// <summary>
        /// Null leaves the size unbounded on that side, whereas 0 is a real bound.
        /// </summary>
        private FloatNullable min = new((float?)null);
        private FloatNullable max = new((float?)null);
        private FloatNullable flexible = new((float?)null);

        public bool Enable
        {
            get => enable;
            set => enable = value;
        }

        public float Padding
        {
            get => padding;
            set => padding = value;
        }

        public float? Min
        {
            get => min;
            set => min = value;
        }

        public float? Max
        {
            get => max;
            set => max = value;
        }

        public float? Flexible
        {
            get => flexible;
            set => flexible = value;
        }
    }
}
