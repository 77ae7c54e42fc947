/*
 * Tells an object that the pointer left it and everything below.
 */
namespace Engine;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
