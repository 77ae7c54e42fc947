namespace Extensions;

/// <summary>Runs a closing step on every disposal, or once when it was forgotten.</summary>
public abstract class Scope : IDisposable
{
    private readonly Runtime? runtime = Runtime.CurrentOrNull;

    // Finalisers have a thread of their own, and closing belongs on the main one.
    ~Scope() => runtime?.Post(Dispose);

    public virtual void Dispose()
    {
        CloseScope();
        GC.SuppressFinalize(this);
    }

    protected abstract void CloseScope();
}
