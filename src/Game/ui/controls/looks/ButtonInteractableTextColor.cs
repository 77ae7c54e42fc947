/*
 * Colours the UIText on its object by a button's interactable flag, as the base class calls
 * FindLook on wake and Apply on enable and at later changes.
 */
using Modules.UI.Extension;

namespace Modules.UI.Reactive;

public sealed class ButtonInteractableTextColor : ButtonInteractableLook
{
    private Color enableColor = Color.White;
    private Color disableColor = Color.Black;
    private UIText? uiText;

    /// <summary>
    /// A new value is only stored, and shows at the next Apply.
    /// </summary>
    public Color EnableColor
    {
        get => enableColor;
        set => enableColor = value;
    }

    public Color DisableColor
    {
        get => disableColor;
        set => disableColor = value;
    }

    protected override void FindLook() => uiText = GetComponent<UIText>();

    internal override void Apply(bool interactable) =>
        uiText!.Text.Color = interactable ? EnableColor : DisableColor;
}
