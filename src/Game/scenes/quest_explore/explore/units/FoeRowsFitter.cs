namespace Orbelin.Client.Scene.Explore;

/// <summary>Scales the rows of foes down, about their foot, until the widest and the tallest fit this object.</summary>
internal sealed class FoeRowsFitter(Entity rows, params Entity[] each) : Component
{
    /// <summary>A gauge stands over its foe's picture, outside the rectangle that the row measures.</summary>
    private const float Headroom = EnemyUnitView.GaugeHeight + Gap.Small;

    public void Fit()
    {
        var width = each.Max(row => Layout.PreferredSize(row.Transform).X);
        var height = each.Max(row => Layout.PreferredSize(row.Transform).Y + row.Transform.OffsetMin.Y) + Headroom;
        var scale = Math.Min(Transform.Size.X / Math.Max(width, 1), Transform.Size.Y / Math.Max(height, 1));
        rows.Scaled(Math.Clamp(scale, 0, 1));
    }

    protected override void OnRectChanged() => Fit();
}
