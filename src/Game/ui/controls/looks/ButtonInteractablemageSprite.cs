using Modules.UI.Extension;

namespace Modules.UI.Reactive;

public sealed class ButtonInteractablemageSprite : ButtonInteractableLook
{
    private UIImage? uiImage;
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

    protected override void FindLook() => uiImage = GetComponent<UIImage>();

    internal override void Apply(bool interactable) =>
        (uiImage!.sprite, uiImage.color) = interactable
            ? (EnableSprite, EnableColor)
            : (DisableSpriteName, DisableColor);
}
