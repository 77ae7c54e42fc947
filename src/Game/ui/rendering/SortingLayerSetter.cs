namespace Modules.SortingLayerSetter;

/// <summary>Sets the sorting of the renderer on its object, and if asked the order of those below it.</summary>
public sealed class SortingLayerSetter : Component
{
    private bool applyChildObjects;

    public int SortingLayer
    {
        get;
        set
        {
            field = value;
            SetSortingLayer();
        }
    }

    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            SetSortingLayer();
        }
    }

    public bool ApplyChildObjects
    {
        get => applyChildObjects;
        set => applyChildObjects = value;
    }

    public void SetSortingLayer()
    {
        if (!IsAttached)
        {
            return;
        }

        GetComponent<Renderer>()?.SortingLayer = SortingLayer;
        foreach (var renderer in ApplyChildObjects ? GetComponentsInChildren<Renderer>() : GetComponents<Renderer>())
        {
            renderer.SortingOrder = SortingOrder;
        }
    }

    protected override void OnWake() => SetSortingLayer();
}
