namespace Engine;

/// <summary>Sent when the pointer goes down and comes up on the same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
