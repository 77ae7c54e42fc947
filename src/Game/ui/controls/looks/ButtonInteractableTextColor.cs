namespace Modules.UI.Reactive;

public sealed class ButtonInteractableTextColor : ButtonInteractableLook
{
    public Color EnableColor { get; set; } = Color.White;

    public Color DisableColor { get; set; } = Color.Black;

    protected override void Apply(bool interactable) =>
        GetComponent<Label>()!.Color = interactable ? EnableColor : DisableColor;
}
