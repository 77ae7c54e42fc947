namespace Extensions;

/// <summary>An object that owns subscriptions and releases them once.</summary>
public class LifetimeDisposable : IDisposable
{
    private readonly Runtime? runtime = Runtime.CurrentOrNull;
    private CompositeDisposable? disposables;

    // Finalisers have a thread of their own, and disposal belongs on the main one.
    ~LifetimeDisposable() => runtime?.Post(Dispose);

    public CompositeDisposable Disposable => disposables ??= [];

    public bool IsDisposed { get; protected set; }

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        OnDispose();
        disposables?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDispose()
    {
    }
}
