/*
 * While enabled, Apply works out each frame how far the canvas exceeds the reference box and, when
 * that has changed, places one pair of bars and hides the other. Waking caches the scaler that the
 * other steps read, so it must come first. Enabling then readies and rebuilds the canvas before
 * applying, because the bars are sized from the canvas's size; in any other scale mode it turns
 * the object off instead.
 */
using Extensions;
using Modules.UI.Extension;

namespace Modules.Resolution;

/// <summary>Sizes the bars that cover the canvas outside the reference box.</summary>
public sealed class LetterBox : SingletonComponent<LetterBox>
{
    /// <summary>The bars reach this far into the box, so that no seam shows.</summary>
    private const float Overlap = 2;

    private const float SameSize = 1e-10f;

    private UICanvas uiCanvas = null!;
    private Entity? statusBar;
    private Entity? top;
    private Entity? bottom;
    private Entity? left;
    private Entity? right;
    private CanvasScaler canvasScaler = null!;
    /// <summary>
    /// Null until the first Apply, which therefore gets past the size check and lays the bars out.
    /// </summary>
    private Vector2? lastLetterBoxSize;

    public UICanvas UICanvas
    {
        get => uiCanvas;
        set => uiCanvas = value;
    }

    public Entity? StatusBar
    {
        get => statusBar;
        set => statusBar = value;
    }

    public Entity? Top
    {
        get => top;
        set => top = value;
    }

    public Entity? Bottom
    {
        get => bottom;
        set => bottom = value;
    }

    public Entity? Left
    {
        get => left;
        set => left = value;
    }

    public Entity? Right
    {
        get => right;
        set => right = value;
    }

    /// <summary>0 hides the status bar's strip.</summary>
    public float StatusBarHeight { get; set; }

    public static void OnAfterSceneLoad() => Instance?.Apply();

    public void Apply()
    {
        // Half the spare room on each axis plus the overlap: a 2400 by 1080 canvas with a 1920 by
        // 1080 reference gives 242 by 2.
        var size = ((uiCanvas.Transform.Size - canvasScaler.ReferenceResolution) / 2) + new Vector2(Overlap);
        if (lastLetterBoxSize is { } last && Vector2.DistanceSquared(last, size) < SameSize)
        {
            return;
        }

        lastLetterBoxSize = size;
        // At 1 the scaler matches heights, so the spare room is at the sides; any other value uses
        // the top and bottom bars.
        var usesSides = canvasScaler.MatchWidthOrHeight == 1;
        EngineUtility.SetActive(statusBar, StatusBarHeight > 0);
        statusBar?.Transform.SizeDelta = statusBar.Transform.SizeDelta.SetY(StatusBarHeight);
        // The anchors stretch a bar along its edge, so its size delta is 0 on that axis and its
        // thickness on the other. The top bar is thicker by the status bar's height.
        PlaceBar(top, !usesSides, Anchor.TopLeft, Anchor.TopRight, new Vector2(0, size.Y + StatusBarHeight));
        PlaceBar(bottom, !usesSides, Anchor.BottomLeft, Anchor.BottomRight, size.SetX(0));
        PlaceBar(left, usesSides, Anchor.BottomLeft, Anchor.TopLeft, size.SetY(0));
        PlaceBar(right, usesSides, Anchor.BottomRight, Anchor.TopRight, size.SetY(0));
    }

    protected override void OnWake()
    {
        base.OnWake();
        canvasScaler = uiCanvas.GetComponent<CanvasScaler>()!;
    }

    protected override void OnEnable()
    {
        UpdateCanvas();
        Apply();
    }

    protected override void OnUpdate() => Apply();

    /// <remarks>The bar's pivot is its own: on the edge that it hangs from, it hangs inwards.</remarks>
    private static void PlaceBar(Entity? bar, bool shown, Vector2 min, Vector2 max, Vector2 sizeDelta)
    {
        EngineUtility.SetActive(bar, shown);
        if (shown && bar is not null)
        {
            var transform = bar.Transform;
            transform.AnchorMin = min;
            transform.AnchorMax = max;
            transform.AnchoredPosition = Vector2.Zero;
            transform.OffsetMax = transform.OffsetMax.SetY(0);
            transform.SizeDelta = sizeDelta;
        }
    }

    private void UpdateCanvas()
    {
        if (canvasScaler.ScaleMode == CanvasScaleMode.ScaleWithScreenSize)
        {
            uiCanvas.ModifyCanvasScaler();
            Layout.Rebuild(uiCanvas.Transform);
        }
        else
        {
            Owner.SetActive(false);
        }
    }
}
