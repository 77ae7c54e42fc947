/*
 * Keeps an on/off state, shows it as one of two sprites and reports each flip by the player.
 * Create builds the switch, and Initialize must follow to set the state and attach the click.
 */
namespace Orbelin.Client.Feature.PushNotify;

/// <summary>One switch of the notification settings.</summary>
public sealed class NotifySettingElement : Component
{
    private UIButton button = null!;
    private UIImage toggleImage = null!;
    private Sprite? onSprite;
    private Sprite? offSprite;
    private Subject<bool>? onStatusChange;

    public bool Status { get; private set; }

    public static NotifySettingElement Create(Enum caption)
    {
        var element = new NotifySettingElement { onSprite = SkinArt.SwitchOn, offSprite = SkinArt.SwitchOff };
        element.button = Skin.Switch(element.toggleImage = Skin.Picture(), caption);
        element.button.With(element);
        return element;
    }

    /// <summary>
    /// Sets the starting state without notifying, so loading a stored value does not count as an
    /// edit.
    /// </summary>
    public void Initialize(bool status)
    {
        Status = status;
        button.OnClick(ToggleChange);
        UpdateContents();
    }

    public void UpdateContents() => toggleImage.sprite = Status ? onSprite : offSprite;

    /// <summary>
    /// State and picture change before the notification, so subscribers see the new Status.
    /// </summary>
    public void ToggleChange()
    {
        Status = !Status;
        UpdateContents();
        onStatusChange?.OnNext(Status);
    }

    /// <summary>
    /// Only blocks clicks; Status and its sprite stay as they were.
    /// </summary>
    public void SetEnable(bool enable) => button.interactable = enable;

    public Observable<bool> OnStatusChangeAsObservable() => onStatusChange ??= new();
}
