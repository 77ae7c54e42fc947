using Extensions;

namespace Modules.Resolution;

/// <summary>Stretches its rectangle over the screen's safe area.</summary>
public sealed class SafeAreaAdjuster : Component
{
    private const float SameSize = 1e-10f;

    private Rect lastSafeArea;
    private Vector2 lastResolution;

    public void Apply(bool force)
    {
        var (area, screen) = (Screen.SafeArea, Screen.Size);
        if (screen.X == 0 || screen.Y == 0)
        {
            return;
        }

        var fresh = Transform.AnchorMax.LengthSquared() < SameSize;
        if (force || fresh || (area, screen) != (lastSafeArea, lastResolution))
        {
            (lastSafeArea, lastResolution) = (area, screen);
            Transform.Reset(localPosition: true, localRotation: true, localScale: true);
            this.Spanning(area.Min / screen, area.Max / screen);
        }
    }

    protected override void OnEnable() => Apply(force: false);

    protected override void OnUpdate() => Apply(force: false);
}
