namespace Orbelin.Client.Scene.Explore;

/// <summary>Moves a gauge to its new fraction over a moment, so that a hit is seen to take its share.</summary>
public sealed class UnitGauge(UISlider gauge, Component owner)
{
    private const float Seconds = 0.3f;

    private Tween? tween;

    /// <summary>A maximum of 0 shows an empty gauge.</summary>
    public void Set(int value, int max, bool instant)
    {
        var fraction = max > 0 ? Math.Clamp((float)value / max, 0, 1) : 0;
        tween?.Kill();
        tween = null;
        if (instant || !owner.Owner.ActiveInHierarchy)
        {
            gauge.value = fraction;
            return;
        }

        tween = Tween.Value(gauge.value, fraction, Seconds, each => gauge.value = each)
            .WithEase(Ease.OutCubic)
            .LinkedTo(owner);
    }
}
