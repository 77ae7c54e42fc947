/*
 * Swaps the sprite and colour of the UIImage on its object as a button's interactable flag
 * changes, with the base class deciding when FindLook and Apply run.
 */
using Modules.UI.Extension;

namespace Modules.UI.Reactive;

public sealed class ButtonInteractablemageSprite : ButtonInteractableLook
{
    private Sprite? enableSprite;
    private Color enableColor = Color.White;
    private Sprite? disableSprite;
    private Color disableColor = Color.White;
    private UIImage? uiImage;

    /// <summary>
    /// Setting a sprite or colour here only stores it; the image changes at the next Apply.
    /// </summary>
    public Sprite? EnableSprite
    {
        get => enableSprite;
        set => enableSprite = value;
    }

    /// <summary>The sprite itself.</summary>
    public Sprite? DisableSpriteName
    {
        get => disableSprite;
        set => disableSprite = value;
    }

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

    /// <summary>
    /// Both values are written each time, so a state whose sprite is null clears the image's sprite
    /// instead of keeping the other state's.
    /// </summary>
    internal override void Apply(bool interactable) =>
        (uiImage!.sprite, uiImage.color) = interactable
            ? (EnableSprite, EnableColor)
            : (DisableSpriteName, DisableColor);
}
