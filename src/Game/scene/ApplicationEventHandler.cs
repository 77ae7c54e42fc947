using Extensions;

namespace Modules.ApplicationEvent;

/// <summary>The application's events as streams, which can be subscribed to before the component exists.</summary>
public sealed class ApplicationEventHandler : SingletonComponent<ApplicationEventHandler>
{
    private static readonly RunLocal<Subject<Unit>?> onSuspend = new();
    private static readonly RunLocal<Subject<double>?> onResume = new();
    private static readonly RunLocal<Subject<Unit>?> onLowMemory = new();
    private static readonly RunLocal<Subject<Unit>?> onQuit = new();

    private DateTime? spendTime;

    public static Observable<Unit> OnSuspendAsObservable() => onSuspend.Value ??= new();

    /// <summary>Carries the seconds away by the wall clock, which the player may have set back.</summary>
    public static Observable<double> OnResumeAsObservable() => onResume.Value ??= new();

    public static Observable<Unit> OnLowMemoryAsObservable() => onLowMemory.Value ??= new();

    public static Observable<Unit> OnQuitAsObservable() => onQuit.Value ??= new();

    protected override void OnWake()
    {
        base.OnWake();
        Application.PauseChanged += OnPauseChanged;
        Application.LowMemory += OnLowMemory;
        Application.Quitting += OnQuit;
    }

    protected override void OnDestroy()
    {
        // Low memory is listened to for the rest of the run, whatever becomes of the handler.
        Application.PauseChanged -= OnPauseChanged;
        Application.Quitting -= OnQuit;
        base.OnDestroy();
    }

    private void OnLowMemory() => onLowMemory.Value?.OnNext(Unit.Default);

    private void OnQuit() => onQuit.Value?.OnNext(Unit.Default);

    private void OnPauseChanged(bool paused)
    {
        if (paused && spendTime is null)
        {
            spendTime = Clock.Now;
            onSuspend.Value?.OnNext(Unit.Default);
        }
        else if (!paused && spendTime is { } since)
        {
            onResume.Value?.OnNext((Clock.Now - since).TotalSeconds);
            spendTime = null;
        }
    }
}
