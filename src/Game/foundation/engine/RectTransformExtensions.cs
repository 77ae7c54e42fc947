/*
 * Sets a rectangle's size, pivot, anchors and position, and measures it in world space for
 * containment and overlap tests. The size setters end in the Size property, and the four corner
 * setters share PlaceCorner, which turns a wanted corner position into a pivot position. Contains
 * and IsHit compare upright boxes from GetBounds, so a rotated rectangle counts with its whole
 * surrounding box. GetWorldRect and GetBounds fill the same corner buffer.
 */
namespace Extensions;

/// <summary>Sizing, placing and comparing UI rectangles.</summary>
public static partial class RectTransformExtensions
{
    // The world corners are read into one buffer, so these helpers are not re-entrant: main thread only.
    private static readonly RunLocal<Vector2[]> tempCorners = new(() => new Vector2[4]);

    /// <summary>Copies the placement, but not the size.</summary>
    public static void Copy(this RectTransform transform, RectTransform source)
    {
        // The class name is needed: a plain Copy(transform, source) would bind to this very method
        // and recurse without end.
        TransformExtensions.Copy(transform, source);
        transform.SetAnchors(source.AnchorMin, source.AnchorMax);
        transform.Pivot = source.Pivot;
        // Written last, once the anchors and pivot that it is measured from match the source.
        transform.AnchoredPosition = source.AnchoredPosition;
    }

    public static void SetDefaultScale(this RectTransform self) => self.LocalScale = Vector2.One;

    public static void SetPivotAndAnchors(this RectTransform self, Vector2 aVec)
    {
        self.Pivot = aVec;
        self.SetAnchors(aVec, aVec);
    }

    public static Vector2 GetSize(this RectTransform self) => self.Size;

    public static float GetWidth(this RectTransform self) => self.Size.X;

    public static float GetHeight(this RectTransform self) => self.Size.Y;

    /// <summary>Resizes around the pivot.</summary>
    public static void SetSize(this RectTransform self, Vector2 newSize) => self.Size = newSize;

    /// <summary>
    /// Passes on the current size with X replaced, so the height stays.
    /// </summary>
    public static void SetWidth(this RectTransform self, float newSize) => self.SetSize(self.Size.SetX(newSize));

    public static void SetHeight(this RectTransform self, float newSize) => self.SetSize(self.Size.SetY(newSize));

    public static void FillRect(this RectTransform self) => self.Owner.Stretched();

    public static void SetPositionOfPivot(this RectTransform self, Vector2 newPos) => self.LocalPosition = newPos;

    public static void SetLeftBottomPosition(this RectTransform self, Vector2 newPos) =>
        self.PlaceCorner(Anchor.BottomLeft, newPos);

    public static void SetLeftTopPosition(this RectTransform self, Vector2 newPos) =>
        self.PlaceCorner(Anchor.TopLeft, newPos);

    public static void SetRightBottomPosition(this RectTransform self, Vector2 newPos) =>
        self.PlaceCorner(Anchor.BottomRight, newPos);

    public static void SetRightTopPosition(this RectTransform self, Vector2 newPos) =>
        self.PlaceCorner(Anchor.TopRight, newPos);

    /// <summary>From the bottom left world corner to the top right one; a rotation can make a side negative.</summary>
    public static Rect GetWorldRect(this RectTransform self)
    {
        var corners = tempCorners.Value;
        self.GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0], corners[2]);
    }

    /// <summary>The upright box around the four world corners.</summary>
    public static Rect GetBounds(this RectTransform self)
    {
        var corners = tempCorners.Value;
        self.GetWorldCorners(corners);
        // The extremes are swapped so that the first corner replaces both.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        return Rect.FromMinMax(min, max);
    }

    public static bool Contains(this RectTransform self, Rect bounds)
    {
        var box = self.GetBounds();
        Vector2[] corners = [bounds.Min, bounds.Max, new(bounds.X, bounds.YMax), new(bounds.XMax, bounds.Y)];
        return Array.TrueForAll(corners, box.Contains);
    }

    /// <summary>
    /// The target's box is finished before the inner call fills the shared corner buffer again.
    /// </summary>
    public static bool Contains(this RectTransform self, RectTransform target) => self.Contains(target.GetBounds());

    /// <summary>Whether the two overlap; touching is not enough.</summary>
    public static bool IsHit(this RectTransform self, Rect bounds) => self.GetBounds().Overlaps(bounds);

    public static bool IsHit(this RectTransform self, RectTransform target) => self.IsHit(target.GetBounds());

    /// <summary>
    /// Local position is where the pivot lies, so the corner's distance from the pivot is added.
    /// With pivot (0.5, 0.5), size (100, 40) and corner (0, 0), the pivot goes (50, 20) beyond the
    /// position. Scale and rotation are not taken into account.
    /// </summary>
    private static void PlaceCorner(this RectTransform self, Vector2 corner, Vector2 position) =>
        self.LocalPosition = position + ((self.Pivot - corner) * self.Size);
}
