namespace Backend.Features;

/// <summary>Room held on the disk for something under way; disposed, it is given back, once.</summary>
internal sealed class Reservation(Action release) : IDisposable
{
    private Action? release = release;

    public void Dispose() => Interlocked.Exchange(ref release, null)?.Invoke();
}
