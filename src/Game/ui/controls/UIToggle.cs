namespace Modules.UI.Extension;

public class UIToggle : UIComponent<Toggle>
{
    private Subject<bool>? onChange;
    private bool initialized;

    public Toggle Toggle => component;

    public bool isOn
    {
        get => Toggle.IsOn;
        set => Toggle.IsOn = value;
    }

    /// <summary>The new state, for each change after the toggle was first enabled.</summary>
    public Observable<bool> OnChangeAsObservable() => onChange ??= new();

    protected override void OnEnable()
    {
        if (!initialized)
        {
            Toggle.ValueChanged.Subscribe(value => onChange?.OnNext(value));
            initialized = true;
        }
    }
}
