/*
 * Raises Clicked for a pointer click, provided the control is interactable at that moment.
 */
using R3;

namespace Engine;

public class Button : Control, IPointerClickHandler
{
    private readonly Subject<Unit> clicked = new();

    public Observable<Unit> Clicked => clicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            clicked.OnNext(Unit.Default);
        }
    }
}
