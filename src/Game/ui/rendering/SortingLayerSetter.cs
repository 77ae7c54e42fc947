/*
 * Pushes a stored layer and order to the renderer on the same object. Each write to either value
 * pushes both, and waking pushes them again, so values set before the component is attached still
 * reach the renderer.
 */
namespace Modules.SortingLayerSetter;

/// <summary>Sets the sorting of the renderer on its object, and if asked the order of the renderers below it.</summary>
public sealed class SortingLayerSetter : Component
{
    private int sortingLayer;
    private int sortingOrder;
    private bool applyChildObjects;

    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            SetSortingLayer();
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            SetSortingLayer();
        }
    }

    public bool ApplyChildObjects
    {
        get => applyChildObjects;
        // Only stored here; the renderers below take the order at the next push.
        set => applyChildObjects = value;
    }

    public void SetSortingLayer()
    {
        if (!IsAttached)
        {
            return;
        }

        if (GetComponent<Renderer>() is { } renderer)
        {
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer, SortingOrder);
        }

        if (ApplyChildObjects)
        {
            foreach (var below in Owner.Descendants().OfComponent<Renderer>())
            {
                // Only the order goes down; each renderer below keeps its own layer.
                below.SortingOrder = SortingOrder;
            }
        }
    }

    protected override void OnWake() => SetSortingLayer();
}
