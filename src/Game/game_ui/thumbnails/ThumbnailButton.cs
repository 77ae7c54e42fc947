/*
 * Relays five input streams of the base button through subjects of its own, so that it can count
 * who listens. Counted wraps a subject: a subscription raises that subject's count, its disposal
 * lowers it, and both recompute HasObservers. OnInitialize joins the base streams to the subjects,
 * which exist only once they are asked for.
 */
namespace Orbelin.Client.Module.UI;

/// <summary>A thumbnail's silent button, which knows whether anybody listens to it.</summary>
public sealed class ThumbnailButton : Modules.UI.Extension.UIButton
{
    private Subject<Unit>? onClick;
    private Subject<Unit>? onPress;
    private Subject<float>? onRelease;
    private Subject<Unit>? onLongPress;
    private Subject<float>? onLongPressRelease;
    private bool initialized;
    /// <summary>
    /// Keyed by the subject itself, so a disposal after ReleaseObservers lowers the dropped
    /// subject's count and not its successor's.
    /// </summary>
    private readonly Dictionary<object, int> listenerCounts = [];
    private readonly ReactiveProperty<bool> hasObservers = new();

    public bool HasObservers
    {
        get => hasObservers.Value;
        private set => hasObservers.Value = value;
    }

    /// <summary>How it shows hover and press while it is pressable.</summary>
    internal ControlLooks<Color>? Tints { get; init; }

    internal Observable<bool> HasObserversAsObservable() => hasObservers;

    public new Observable<Unit> OnClickAsObservable() => Counted(onClick ??= new());

    public new Observable<Unit> OnPressAsObservable() => Counted(onPress ??= new());

    public new Observable<float> OnReleaseAsObservable() => Counted(onRelease ??= new());

    public new Observable<Unit> OnLongPressAsObservable() => Counted(onLongPress ??= new());

    public new Observable<float> OnLongPressReleaseAsObservable() => Counted(onLongPressRelease ??= new());

    /// <summary>Forgets every stream without completing it.</summary>
    public void ReleaseObservers()
    {
        (onClick, onPress, onRelease, onLongPress, onLongPressRelease) = (null, null, null, null, null);
        HasObservers = false;
    }

    protected override void OnInitialize()
    {
        // A second pass would subscribe again and relay each click twice.
        if (initialized)
        {
            return;
        }

        // The handlers read their field when the event comes, so a subject created or dropped
        // later needs no new subscription here.
        base.OnClickAsObservable().Subscribe(_ => onClick?.OnNext(Unit.Default)).AddTo(this);
        base.OnPressAsObservable().Subscribe(_ => onPress?.OnNext(Unit.Default)).AddTo(this);
        base.OnReleaseAsObservable().Subscribe(held => onRelease?.OnNext(held)).AddTo(this);
        base.OnLongPressAsObservable().Subscribe(_ => onLongPress?.OnNext(Unit.Default)).AddTo(this);
        base.OnLongPressReleaseAsObservable().Subscribe(held => onLongPressRelease?.OnNext(held)).AddTo(this);
        UpdateObservers();
        initialized = true;
    }

    // The shadow follows a listener at once: in the frame after the last one lets go, a click goes to the row.
    private Observable<T> Counted<T>(Subject<T> stream) => Observable.Create<T>(observer =>
    {
        // Runs at each subscription, not when the observable is handed out, so one that nobody
        // subscribes to counts for nothing.
        var listener = stream.Subscribe(observer.OnNext);
        listenerCounts[stream] = listenerCounts.GetValueOrDefault(stream) + 1;
        UpdateObservers();
        return Disposable.Create(() =>
        {
            listener.Dispose();
            listenerCounts[stream]--;
            UpdateObservers();
        });
    });

    /// <summary>
    /// Two click listeners make a count of 2: after one disposal 1 is left and the value stays
    /// true, after the second it turns false.
    /// </summary>
    private void UpdateObservers() => HasObservers =
        new object?[] { onClick, onPress, onRelease, onLongPress, onLongPressRelease }
            .Any(stream => stream is not null && listenerCounts.GetValueOrDefault(stream) > 0);
}
