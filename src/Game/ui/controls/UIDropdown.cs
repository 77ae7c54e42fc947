namespace Modules.UI.Extension;

public class UIDropdown : UIComponent<Dropdown>
{
    private Subject<int>? onChange;
    private IDisposable? listener;

    public Dropdown Dropdown => component;

    /// <summary>The chosen index, for each change after the dropdown was first enabled.</summary>
    public Observable<int> OnChangeAsObservable() => onChange ??= new();

    protected override void OnEnable() =>
        listener ??= Dropdown.ValueChanged.Subscribe(value => onChange?.OnNext(value));
}
