namespace Orbelin.Client;

/// <summary>Takes what is left along its row or column, and asks for nothing across it.</summary>
internal sealed class SpareRoom : LayoutComponent, ILayoutElement
{
    public int LayoutPriority => 0;

    public LayoutSize Measure(Axis axis)
    {
        var along = Owner.Parent?.GetComponent<RowLayout>() is null ? Axis.Vertical : Axis.Horizontal;
        return new LayoutSize(0, 0, axis == along ? 1 : 0);
    }
}
