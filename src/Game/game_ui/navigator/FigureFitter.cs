namespace Orbelin.Client.Feature.NaviCharacter;

/// <summary>Scales a figure down until it fits this object.</summary>
internal sealed class FigureFitter(Entity figure) : Component
{
    // A figure's picture has bare margins at its sides, which may hang over.
    private const float DrawnWidth = 0.8f;

    protected override void OnRectChanged() => Fit();

    protected override void OnChildRectChanged() => Fit();

    private void Fit()
    {
        var size = figure.Transform.Size * new Vector2(DrawnWidth, 1);
        if (size is { X: > 0, Y: > 0 })
        {
            var ratio = Transform.Size / size;
            figure.Scaled(Math.Clamp(Math.Min(ratio.X, ratio.Y), 0, 1));
        }
    }
}
