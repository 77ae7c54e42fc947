namespace Orbelin.Client;

/// <summary>Keeps room for a scrollbar, to the right of the viewport or below it, only while the bar shows.</summary>
internal sealed class ScrollbarGutter(Entity viewport, Scrollbar bar, Vector2 room) : Component
{
    protected override void OnAttach() => Fit();

    protected override void OnChildActiveChanged() => Fit();

    private void Fit()
    {
        var taken = bar.Owner.ActiveSelf ? room : Vector2.Zero;
        viewport.Stretched(0, 0, taken.X, taken.Y);
    }
}
