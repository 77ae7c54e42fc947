namespace Orbelin.Client.Module.UI;

/// <summary>An option that a click turns on and off. It ignores clicks until it has been given a state.</summary>
public sealed class ToggleButton : Component
{
    /// <summary>For options whose caption the code writes, through <see cref="Button"/>.</summary>
    public static readonly Template<ToggleButton> Template = new(toggle => toggle.Wear(Skin.Chip()));

    private UIButton button = null!;
    private UIImage buttonImage = null!;
    private Sprite? onSprite;
    private Sprite? offSprite;
    private bool? isOn;
    private Subject<bool>? onChange;
    private bool initialized;

    public UIButton Button => button;

    /// <summary>Writing it is a <see cref="Change"/>.</summary>
    public bool IsOn
    {
        get => isOn ?? false;
        set => Change(value);
    }

    public static ToggleButton Create(Enum? key, UIImage? icon)
    {
        var toggle = new ToggleButton();
        return toggle.Wear(Skin.Chip(key, icon)).Owner.AddComponent(toggle);
    }

    public Observable<bool> OnChangeAsObservable() => onChange ??= new();

    /// <summary>Tells nobody.</summary>
    public void Set(bool isOn)
    {
        this.isOn = isOn;
        if (!initialized)
        {
            button.OnClick(() => Change(!IsOn));
            initialized = true;
        }

        ShowState();
    }

    /// <summary>Tells of a real change, which the first state is not.</summary>
    public void Change(bool isOn)
    {
        var changed = this.isOn == !isOn;
        Set(isOn);
        if (changed)
        {
            onChange?.OnNext(isOn);
        }
    }

    protected override void OnEnable() => ShowState();

    private UIButton Wear(UIButton chip)
    {
        buttonImage = chip.GetComponent<UIImage>()!;
        (onSprite, offSprite) = (SkinArt.ChipOn, SkinArt.ChipOff);
        return button = chip;
    }

    private void ShowState() => buttonImage.sprite = IsOn ? onSprite : offSprite;
}
