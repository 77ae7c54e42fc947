namespace Orbelin.Client.Scene.Explore;

/// <summary>Scales the row of party cards down until the whole party fits this object, however large it is.</summary>
internal sealed class PartyRowFitter(Entity row) : Component
{
    protected override void OnRectChanged() => Fit();

    protected override void OnChildRectChanged() => Fit();

    private void Fit()
    {
        var size = row.Transform.Size;
        if (size is { X: > 0, Y: > 0 })
        {
            var ratio = Transform.Size / size;
            row.Scaled(Math.Clamp(Math.Min(ratio.X, ratio.Y), 0, 1));
        }
    }
}
