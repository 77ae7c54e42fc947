namespace Modules.UI.Reactive;

public sealed class ButtonInteractableTextColor : ButtonInteractableLook
{
    private Label? uiText;
    private Color enableColor = Color.White;
    private Color disableColor = Color.Black;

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

    protected override void Apply(bool interactable) =>
        (uiText ??= GetComponent<Label>()!).Color = interactable ? EnableColor : DisableColor;
}
