using Modules.UI.Layout;

namespace Extensions;

public static partial class RectTransformExtensions
{
    public static Vector2 GetPreferredSize(this RectTransform self) => Layout.PreferredSize(self);

    /// <summary>The canvas's size in pixels, less the sizes of this rectangle and those between the two.</summary>
    public static Vector2 CalcSize(this RectTransform self)
    {
        var sizes = Vector2.Zero;
        foreach (var each in self.Owner.AncestorsAndSelf())
        {
            if (each.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.PixelRect.Size - Vector2.Abs(sizes);
            }

            sizes += each.Transform.Size;
        }

        return Vector2.Zero;
    }

    /// <summary>
    /// The box around this rectangle and all below it, taken in this rectangle's own space and carried into the world
    /// by its transform: under a rotation a side can come out negative.
    /// </summary>
    public static Rect CalculateRelativeWorldRect(this RectTransform self)
    {
        self.Owner.GetComponentsInChildren<PreferredSizeCopy>().ForEach(copy => copy.UpdateLayoutImmediate());
        var local = self.Owner.DescendantsAndSelf()
            .Select(each => BoundsIn(self, each.Transform))
            .Aggregate((bounds, next) => bounds.Union(next));
        var extents = Vector2.TransformNormal(local.Size, self.LocalToWorld) / 2;
        return new Rect(self.TransformPoint(local.Center) - extents, extents * 2);
    }

    private static Rect BoundsIn(RectTransform space, RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var local = space.InverseTransformPoint(corner);
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Lays out each shown layout group below the rectangle, the lowest layout priority first, and marks it for the
    /// frame's layout; a group that fails is passed over with a warning. Then lays out the rectangle and all below it
    /// now, as the engine does.
    /// </summary>
    public static void ForceRebuildLayoutGroup(this RectTransform? self)
    {
        if (self is not { Owner.IsDestroyed: false })
        {
            return;
        }

        var groups = self.Owner.DescendantsAndSelf()
            .Where(each => !EngineUtility.IsNull(each) && each.ActiveInHierarchy)
            .Select(each => each.GetComponent<LayoutGroup>())
            .OfType<LayoutGroup>()
            .OrderBy(group => group.LayoutPriority);
        foreach (var group in groups.ToList())
        {
            if (group.IsAlive())
            {
                RebuildGroup(group);
            }
        }

        Layout.Rebuild(self);
    }

    private static void RebuildGroup(LayoutGroup group)
    {
        try
        {
            Layout.Arrange(group, Axis.Horizontal);
            Layout.Arrange(group, Axis.Vertical);

            // The engine measures a group's children afresh whenever it places them: no input is kept to work out.
            Layout.MarkDirty(group.Transform);
        }
        catch (Exception exception)
        {
            Debug.LogWarning(exception.Message);
        }
    }
}
