/*
 * Wraps a Button and offers its events in two forms: plain observables, whose subscriptions the
 * caller looks after, and shortcuts that take a callback. The shortcuts share Bind, which ties
 * each subscription to the button's object. Initialize runs the OnInitialize hook once, on an
 * explicit call or on the first enable, whichever comes first.
 */
using Extensions;

namespace Modules.UI.Extension;

/// <summary>A button's streams. The shortcuts subscribe for as long as the button lives.</summary>
public class UIButton : UIComponent<Button>
{
    private bool initialize;

    public Button Button => component;

    public bool interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    /// <summary>Runs the one-time set-up now, rather than when the button is first enabled.</summary>
    public void Initialize()
    {
        if (!initialize)
        {
            // The flag is set after the hook, so a hook that throws runs again on the next call.
            // The hook must not call Initialize itself, as that would recurse.
            OnInitialize();
            initialize = true;
        }
    }

    public Observable<Unit> OnClickAsObservable() => Button.Clicked;

    public Observable<Unit> OnPressAsObservable() => Button.OnPressAsObservable();

    public Observable<float> OnReleaseAsObservable() => Button.OnReleaseAsObservable();

    public Observable<Unit> OnLongPressAsObservable() => Button.OnLongPressAsObservable();

    public Observable<float> OnLongPressReleaseAsObservable() => Button.OnLongPressReleaseAsObservable();

    public Observable<Unit> OnCancelAsObservable() => Button.OnCancelAsObservable();

    public void SetLongPressDuration(float duration) => Button.SetLongPressDuration(duration);

    public IDisposable OnClick(Action action) => Bind(OnClickAsObservable(), _ => action());

    /// <summary>For a flow that is started and not awaited.</summary>
    internal IDisposable OnClick(Func<Task> flow) => Bind(OnClickAsObservable(), _ => flow().Forget(this));

    public IDisposable OnPress(Action action) => Bind(OnPressAsObservable(), _ => action());

    public IDisposable OnRelease(Action<float> action) => Bind(OnReleaseAsObservable(), action);

    public IDisposable OnLongPress(Action action) => Bind(OnLongPressAsObservable(), _ => action());

    public IDisposable OnLongPressRelease(Action<float> action) => Bind(OnLongPressReleaseAsObservable(), action);

    public IDisposable OnCancel(Action action) => Bind(OnCancelAsObservable(), _ => action());

    protected virtual void OnInitialize()
    {
    }

    /// <summary>
    /// An override must call the base, or OnInitialize waits for an explicit Initialize.
    /// </summary>
    protected override void OnEnable() => Initialize();

    /// <summary>
    /// Disposing the result ends the subscription early. Otherwise it lasts as long as Owner, and
    /// disabling the button does not end it.
    /// </summary>
    private IDisposable Bind<T>(Observable<T> stream, Action<T> action) => stream.Subscribe(action).AddTo(Owner);
}
