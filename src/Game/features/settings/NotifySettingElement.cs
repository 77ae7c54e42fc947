namespace Orbelin.Client.Feature.PushNotify;

/// <summary>One switch of the notification settings.</summary>
public sealed class NotifySettingElement : Component
{
    private UIToggle toggle = null!;

    public bool Status => toggle.isOn;

    public static NotifySettingElement Create(Enum caption)
    {
        var element = new NotifySettingElement { toggle = Skin.Switch(caption) };
        element.toggle.With(element);
        return element;
    }

    public void Initialize(bool status) => toggle.Toggle.SetIsOnWithoutNotify(status);

    public Observable<bool> OnStatusChangeAsObservable() => toggle.Toggle.ValueChanged;

    public void SetEnable(bool enable) => toggle.Toggle.Interactable = enable;
}
