namespace Modules.UI.Extension;

public class UIDropdown : UIComponent<Dropdown>
{
    private Subject<int>? onChange;
    private bool initialized;

    public Dropdown Dropdown => component;

    /// <summary>The chosen index, for each change after the dropdown was first enabled.</summary>
    public Observable<int> OnChangeAsObservable() => onChange ??= new();

    protected override void OnEnable()
    {
        if (!initialized)
        {
            Dropdown.ValueChanged.Subscribe(value => onChange?.OnNext(value));
            initialized = true;
        }
    }
}
