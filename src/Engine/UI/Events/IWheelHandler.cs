/*
 * Receives wheel turns at the nearest enabled handler, from the target upward.
 */
namespace Engine;

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
