/*
 * Checks the safe area and screen size on enabling and at each update, and anchors again only when
 * either has changed, the upper anchor is still at zero or the caller forces it. Both are in
 * pixels, so their quotient is the anchor fraction and no canvas scale is needed.
 */
using Extensions;

namespace Modules.Resolution;

/// <summary>Stretches its rectangle over the screen's safe area.</summary>
public sealed class SafeAreaAdjuster : Component
{
    private const float SameSize = 1e-10f;

    private Rect lastSafeArea;
    private (int Width, int Height) lastResolution;

    public void Apply(bool force)
    {
        var (area, resolution) = (Screen.SafeArea, (Screen.Width, Screen.Height));
        // The size is a divisor below.
        if (resolution.Width == 0 || resolution.Height == 0)
        {
            return;
        }

        var fresh = Transform.AnchorMax.LengthSquared() < SameSize;
        if (force || fresh || (area, resolution) != (lastSafeArea, lastResolution))
        {
            (lastSafeArea, lastResolution) = (area, resolution);
            Transform.Reset(localPosition: true, localRotation: true, localScale: true);
            var screen = new Vector2(resolution.Width, resolution.Height);
            // A safe area from 120 to 2280 on 2400 pixels gives anchors 0.05 and 0.95.
            this.Spanning(area.Min / screen, area.Max / screen);
        }
    }

    protected override void OnEnable() => Apply(force: false);

    protected override void OnUpdate() => Apply(force: false);
}
