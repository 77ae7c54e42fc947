namespace Engine;

/// <summary>Sent to the object under the pointer and to all above it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
