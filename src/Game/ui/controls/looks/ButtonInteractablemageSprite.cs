namespace Modules.UI.Reactive;

public sealed class ButtonInteractablemageSprite : ButtonInteractableLook
{
    private Image? uiImage;
    private Color enableColor = Color.White;
    private Color disableColor = Color.White;

    public Sprite? EnableSprite { get; set; }

    /// <summary>The sprite itself.</summary>
    public Sprite? DisableSpriteName { get; set; }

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

    protected override void Apply(bool interactable)
    {
        var image = uiImage ??= GetComponent<Image>()!;
        (image.Sprite, image.Color) = interactable ? (EnableSprite, EnableColor) : (DisableSpriteName, DisableColor);
    }
}
