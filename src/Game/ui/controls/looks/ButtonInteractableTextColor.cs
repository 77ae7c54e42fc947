using Modules.UI.Extension;

namespace Modules.UI.Reactive;

/// <summary>Colours the label of its own object after a button's interactable flag.</summary>
public sealed class ButtonInteractableTextColor : Component
{
    private UIText? uiText;
    private Color enableColor = Color.White;
    private Color disableColor = Color.Black;

    public UIButton? Target { get; set; }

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

    internal void Apply(bool interactable) => uiText!.Text.Color = interactable ? EnableColor : DisableColor;

    // The look follows the button from its first wake for as long as its object lives, enabled or not.
    protected override void OnWake()
    {
        uiText = GetComponent<UIText>();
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
