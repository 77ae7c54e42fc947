namespace Engine;

public interface IDragHandler
{
    /// <summary>False passes a drag on to the objects above.</summary>
    bool AcceptsDrag => true;

    /// <summary>Whether the pointer must travel some way before its press becomes a drag.</summary>
    bool UsesDragThreshold => true;

    /// <summary>The pointer has gone down on this object or below it, and may go on to drag.</summary>
    void OnPrepareDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);
}
