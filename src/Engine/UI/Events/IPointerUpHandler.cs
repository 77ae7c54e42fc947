namespace Engine;

/// <summary>Sent to the object that was pressed: before the click, or when a drag takes the press away.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
