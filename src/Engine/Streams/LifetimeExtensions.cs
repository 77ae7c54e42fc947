using R3;

namespace Engine;

/// <summary>Binds subscriptions to engine objects and components.</summary>
public static class LifetimeExtensions
{
    /// <summary>Disposes the subscription when the owner is destroyed, whether or not it ever woke.</summary>
    public static T AddTo<T>(this T disposable, Entity owner)
        where T : IDisposable
    {
        owner.DestroyToken.UnsafeRegister(static bound => ((IDisposable)bound!).Dispose(), disposable);
        return disposable;
    }

    public static Observable<T> TakeUntilDestroy<T>(this Observable<T> source, Entity owner) =>
        source.TakeUntil(owner.DestroyToken);

    /// <summary>Ends the stream when the component is next disabled, or destroyed.</summary>
    public static Observable<T> TakeUntilDisable<T>(this Observable<T> source, Component owner) =>
        source.TakeUntil(owner.DisableToken);

    public static Observable<Unit> OnDestroyAsObservable(this Entity owner) => Observable.Create<Unit>(observer =>
        owner.DestroyToken.Register(() =>
        {
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        }));

    /// <summary>Sends each time that the object becomes active in the hierarchy.</summary>
    public static Observable<Unit> OnEnableAsObservable(this Entity owner) =>
        owner.GetOrAddComponent<ActivityTrigger>().Activated;

    /// <summary>Sends each time that the object stops being active in the hierarchy.</summary>
    public static Observable<Unit> OnDisableAsObservable(this Entity owner) =>
        owner.GetOrAddComponent<ActivityTrigger>().Deactivated;

    private sealed class ActivityTrigger : Component
    {
        public Subject<Unit> Activated { get; } = new();

        public Subject<Unit> Deactivated { get; } = new();

        protected override void OnEnable() => Activated.OnNext(Unit.Default);

        protected override void OnDisable() => Deactivated.OnNext(Unit.Default);

        protected override void OnDestroy()
        {
            Activated.OnCompleted();
            Deactivated.OnCompleted();
        }
    }
}
