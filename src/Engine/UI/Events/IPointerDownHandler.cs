/*
 * Receives a press at the nearest enabled handler, from the target upward.
 */
namespace Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
