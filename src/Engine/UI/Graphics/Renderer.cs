namespace Engine;

/// <summary>
/// A graphic that can have a place of its own in the sorting, and needs no canvas: outside one, every camera that sees
/// its layer draws it.
/// </summary>
public abstract class Renderer : Graphic
{
    protected Renderer() => RaycastTarget = false;

    /// <summary>Without it, a renderer on a canvas keeps the tree order and clipping of any other graphic.</summary>
    public bool OverrideSorting { get; set; }

    public int SortingLayer { get; set; }

    /// <summary>A write also turns <see cref="OverrideSorting"/> on.</summary>
    public int SortingOrder
    {
        get;
        set => (field, OverrideSorting) = (value, true);
    }
}
