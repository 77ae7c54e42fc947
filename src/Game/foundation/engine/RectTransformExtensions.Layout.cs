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
                return (canvas.Camera?.PixelRect.Size ?? Screen.Size) - Vector2.Abs(sizes);
            }

            sizes += each.Transform.Size;
        }

        return Vector2.Zero;
    }

    /// <summary>The world box around this rectangle and the active ones below it.</summary>
    public static Rect CalculateRelativeWorldRect(this RectTransform self)
    {
        self.Owner.GetComponentsInChildren<PreferredSizeCopy>().ForEach(copy => copy.UpdateLayoutImmediate());
        return Enclose(self);

        static Rect Enclose(RectTransform rect) => rect.Owner.Children
            .Where(child => child.ActiveSelf)
            .Aggregate(rect.WorldBounds, (bounds, child) => bounds.Union(Enclose(child.Transform)));
    }

    /// <summary>Lays out the rectangle and all below it now. A part that fails is passed over with a warning.</summary>
    public static void ForceRebuildLayoutGroup(this RectTransform? self)
    {
        if (self is { Owner.IsDestroyed: false })
        {
            Layout.Rebuild(self, error => Debug.LogWarning(error.Message));
        }
    }
}
