/*
 * Sets the allowed orientations at the start, after each change and on each resume, and polls the
 * screen at every update to find the changes.
 */
using Extensions;
using Modules.ApplicationEvent;

namespace Modules.DeviceOrientation;

/// <summary>Allows the two landscape orientations only, and reports changes between them.</summary>
public abstract class DeviceOrientationManagerBase<TInstance> : Singleton<TInstance>
    where TInstance : DeviceOrientationManagerBase<TInstance>
{
    private Subject<ScreenOrientation>? onOrientationChanged;

    public ScreenOrientation Orientation => Screen.Orientation;

    /// <summary>Also carries the orientation found at the start.</summary>
    public Observable<ScreenOrientation> OnOrientationChangedAsObservable() => onOrientationChanged ??= new();

    /// <summary>
    /// Each call adds its own pair of subscriptions, which last as long as Disposable, so call it
    /// once.
    /// </summary>
    public void Initialize()
    {
        Apply(null);
        Observable.EveryUpdate().Select(_ => Orientation).DistinctUntilChanged().Subscribe(orientation =>
        {
            Apply(orientation);
            onOrientationChanged?.OnNext(orientation);
        }).AddTo(Disposable);
        ApplicationEventHandler.OnResumeAsObservable().Subscribe(_ => Apply(null)).AddTo(Disposable);
    }

    /// <summary>
    /// Null means that no change was observed, as at the start and on resume; this base body
    /// ignores the argument.
    /// </summary>
    public virtual void Apply(ScreenOrientation? orientation) =>
        Screen.AllowedOrientations = [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight];
}
