namespace Modules.UI.Extension;

public class UIToggle : UIComponent<Toggle>
{
    private Subject<bool>? onChange;
    private IDisposable? listener;

    public Toggle Toggle => component;

    public bool isOn
    {
        get => Toggle.IsOn;
        set => Toggle.IsOn = value;
    }

    /// <summary>The new state, for each change after the toggle was first enabled.</summary>
    public Observable<bool> OnChangeAsObservable() => onChange ??= new();

    protected override void OnEnable() => listener ??= Toggle.ValueChanged.Subscribe(value => onChange?.OnNext(value));
}
