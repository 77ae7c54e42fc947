namespace Orbelin.Client.Module.UI;

/// <summary>A thumbnail's silent button, which knows whether anybody listens to it.</summary>
public sealed class ThumbnailButton : Modules.UI.Extension.UIButton
{
    private readonly CompositeDisposable listeners = [];
    private readonly ReactiveProperty<bool> hasObservers = new();

    public bool HasObservers => hasObservers.Value;

    /// <summary>How it shows hover and press while it is pressable.</summary>
    internal ControlLooks<Color>? Tints { get; init; }

    internal Observable<bool> HasObserversAsObservable() => hasObservers;

    public new Observable<Unit> OnClickAsObservable() => Counted(base.OnClickAsObservable());

    public new Observable<Unit> OnPressAsObservable() => Counted(base.OnPressAsObservable());

    public new Observable<float> OnReleaseAsObservable() => Counted(base.OnReleaseAsObservable());

    public new Observable<Unit> OnLongPressAsObservable() => Counted(base.OnLongPressAsObservable());

    public new Observable<float> OnLongPressReleaseAsObservable() => Counted(base.OnLongPressReleaseAsObservable());

    /// <summary>Drops every listener without completing its stream.</summary>
    public void ReleaseObservers()
    {
        listeners.Clear();
        UpdateObservers();
    }

    // Asking for the stream is what makes a long hold a long press, whoever listens.
    protected override void OnInitialize() => base.OnLongPressAsObservable();

    private Observable<T> Counted<T>(Observable<T> events) => Observable.Create<T>(observer =>
    {
        var listener = events.Subscribe(observer.OnNext);
        listeners.Add(listener);
        UpdateObservers();
        return Disposable.Create(() =>
        {
            listeners.Remove(listener);
            UpdateObservers();
        });
    });

    private void UpdateObservers() => hasObservers.Value = listeners.Count > 0;
}
