namespace Engine;

/// <summary>Automatic layout. It goes by each object's own active flag, so it also works in a hidden tree.</summary>
public static class Layout
{
    /// <summary>Asks for a layout before the next draw.</summary>
    public static void MarkDirty(RectTransform transform) => Stage.Current.Layout.Add(transform);

    /// <summary>Lays out the object and all below it now.</summary>
    /// <param name="failed">
    /// Takes what a component of this pass throws, in place of the log; the pass goes on with the next one.
    /// </param>
    public static void Rebuild(RectTransform transform, Action<Exception>? failed = null) =>
        Stage.Current.Layout.Rebuild(transform, failed);

    /// <summary>Places the group's children along one axis now, with what they measure now, as a pass does.</summary>
    public static void Arrange(LayoutGroup group, Axis axis) => group.ArrangeChildren(axis);

    public static Vector2 PreferredSize(RectTransform transform) =>
        new(Measure(transform, Axis.Horizontal).Preferred, Measure(transform, Axis.Vertical).Preferred);

    /// <summary>What the object's components ask for together. Only the flexible size may be left open.</summary>
    public static LayoutSize Measure(RectTransform transform, Axis axis)
    {
        Claim min = default, preferred = default, flexible = default;
        var components = transform.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element and Component { Enabled: true })
            {
                var size = element.Measure(axis);
                min.Offer(size.Min, element.LayoutPriority);
                preferred.Offer(size.Preferred, element.LayoutPriority);
                flexible.Offer(size.Flexible, element.LayoutPriority);
            }
        }

        // A size that was asked for outright is not overruled by the minimum of what lies inside.
        var least = preferred.Outranks(min) ? Math.Min(min.Value ?? 0, preferred.Value ?? 0) : min.Value ?? 0;
        return new LayoutSize(least, Math.Max(least, preferred.Value ?? 0), flexible.Value ?? -1);
    }

    private struct Claim
    {
        private int priority;

        public float? Value { get; private set; }

        public readonly bool Outranks(Claim other) => Value is not null && priority > other.priority;

        public void Offer(float value, int rank)
        {
            if (value >= 0 && (Value is null || rank > priority || (rank == priority && value > Value)))
            {
                (Value, priority) = (value, rank);
            }
        }
    }
}
