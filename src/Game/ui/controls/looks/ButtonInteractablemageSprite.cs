namespace Modules.UI.Reactive;

public sealed class ButtonInteractablemageSprite : ButtonInteractableLook
{
    public Sprite? EnableSprite { get; set; }

    /// <summary>The sprite itself.</summary>
    public Sprite? DisableSpriteName { get; set; }

    public Color EnableColor { get; set; } = Color.White;

    public Color DisableColor { get; set; } = Color.White;

    protected override void Apply(bool interactable)
    {
        var image = GetComponent<Image>()!;
        (image.Sprite, image.Color) = interactable ? (EnableSprite, EnableColor) : (DisableSpriteName, DisableColor);
    }
}
