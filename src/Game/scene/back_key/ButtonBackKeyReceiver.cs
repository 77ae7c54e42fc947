using Modules.UI.Extension;

namespace Modules.BackKey;

/// <summary>Taps the button on its object, provided that a pointer could.</summary>
public class ButtonBackKeyReceiver : BackKeyReceiver
{
    private UIButton? button;

    public override bool HandleBackKey()
    {
        if (button is not { interactable: true, Button.TargetGraphic: not null })
        {
            return false;
        }

        // Aimed at the middle: a button pinned by its corner would be missed at its pivot, where the next thing begins.
        var center = Transform.LocalToScreen(Transform.Rect.Center);
        var hit = EventSystem.Current?.Raycast(center)?.Owner;
        if (Handlers.Find<IPointerDownHandler>(hit) != Owner)
        {
            return false;
        }

        var tap = new PointerEvent { Position = center, PressPosition = center, Target = hit, PressedObject = Owner };
        Handlers.Send<IPointerDownHandler>(Owner, tap, (handler, pointer) => handler.OnPointerDown(pointer));
        Handlers.Send<IPointerUpHandler>(Owner, tap, (handler, pointer) => handler.OnPointerUp(pointer));
        Handlers.Send<IPointerClickHandler>(Owner, tap, (handler, pointer) => handler.OnPointerClick(pointer));

        // No pointer will come to leave the button, which would stay lit as if hovered.
        Handlers.Send<IPointerExitHandler>(Owner, tap, (handler, pointer) => handler.OnPointerExit(pointer));
        return true;
    }

    protected override void OnInitialize() => button = GetComponent<UIButton>();
}
