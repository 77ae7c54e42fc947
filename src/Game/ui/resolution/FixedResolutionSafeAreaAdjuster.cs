/*
 * Compares the safe area and the root canvas's size with those last used, on enabling and at each
 * late update. On a change it intersects the safe area with the reference box in canvas units and
 * turns the result into anchor fractions. Enabling first finds the canvas and scaler, without
 * which Apply does nothing.
 */
namespace Modules.Resolution;

/// <summary>Stretches its rectangle over the part of the centred reference box that lies in the safe area.</summary>
public sealed class FixedResolutionSafeAreaAdjuster : Component
{
    private const float SameSize = 1e-10f;

    private Canvas? canvas;
    private CanvasScaler? canvasScaler;
    private Rect lastSafeArea;
    private Vector2 lastResolution;

    public void Apply(bool force)
    {
        // An empty canvas returns before anything is recorded, so a later frame tries again.
        if (canvas is not { Transform.Rect: { IsEmpty: false, Size: var size } } || canvasScaler is null)
        {
            return;
        }

        var area = Screen.SafeArea;
        var unchanged = area == lastSafeArea && Vector2.DistanceSquared(size, lastResolution) < SameSize;
        if (force || Transform.AnchorMax.LengthSquared() < SameSize || !unchanged)
        {
            (lastSafeArea, lastResolution) = (area, size);
            var margin = (size - canvasScaler.ReferenceResolution) / 2;
            // With a canvas 2400 wide and a reference of 1920 the margin is 240, so a safe area
            // starting at 100 units still gives 240, an anchor of 0.1.
            var min = Vector2.Max(margin, area.Min / canvas.ScaleFactor);
            var max = Vector2.Min(size - margin, area.Max / canvas.ScaleFactor);
            Layout.Rebuild(this.Spanning(min / size, max / size).Transform);
            Canvas.ForceUpdate();
        }
    }

    protected override void OnEnable()
    {
        canvas = Owner.Parent?.GetComponentInParent<Canvas>()?.Root;
        canvasScaler = canvas?.GetComponent<CanvasScaler>();
        Apply(force: false);
    }

    protected override void OnLateUpdate() => Apply(force: false);
}
