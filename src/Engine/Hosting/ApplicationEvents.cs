/*
 * Holds the listeners behind the static events of Application and hands them to Log.Guard one by
 * one, where a plain invocation would stop at the first exception.
 */
namespace Engine;

/// <summary>Raises the application's events so that one failing listener does not silence the others.</summary>
internal sealed class ApplicationEvents
{
    public event Action<bool>? PauseChanged;

    public event Action? LowMemory;

    public event Action? Quitting;

    public event Action? Stopped;

    public void RaisePauseChanged(bool paused)
    {
        // EnumerateInvocationList takes null and yields nothing, so an event without listeners
        // needs no check.
        foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged))
        {
            Log.Guard(paused, listener);
        }
    }

    public void RaiseLowMemory() => Raise(LowMemory);

    public void RaiseQuitting() => Raise(Quitting);

    public void RaiseStopped() => Raise(Stopped);

    private static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(listener);
        }
    }
}
