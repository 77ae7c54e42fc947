using Modules.UI.Extension;

namespace Modules.UI.Reactive;

/// <summary>Gives the image of its own object the sprite and colour of a button's interactable flag.</summary>
public sealed class ButtonInteractablemageSprite : Component
{
    private UIImage? uiImage;
    private Color enableColor = Color.White;
    private Color disableColor = Color.White;

    public UIButton? Target { get; set; }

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

    internal void Apply(bool interactable) =>
        (uiImage!.sprite, uiImage.color) = interactable
            ? (EnableSprite, EnableColor)
            : (DisableSpriteName, DisableColor);

    // The look follows the button from its first wake for as long as its object lives, enabled or not.
    protected override void OnWake()
    {
        uiImage = GetComponent<UIImage>();
        if (Target is { } target)
        {
            // The watch reports the flag as it stands at once; only the changes after that are its to apply.
            Observable.EveryValueChanged(target, button => button.interactable).Skip(1).Subscribe(Apply).AddTo(Owner);
        }
    }

    protected override void OnEnable()
    {
        if (Target != null)
        {
            Apply(Target.interactable);
        }
    }
}
