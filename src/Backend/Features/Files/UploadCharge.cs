namespace Backend.Features;

/// <summary>
/// What an upload is charged against its caller's budget of files: its declared length, from when it is let in. Given
/// back whole if the server refuses it; of one that is not stored otherwise, what arrived is kept, so that holding the
/// room with uploads begun again and again is not free.
/// </summary>
internal sealed class UploadCharge(long length, Action<long> giveBack) : IDisposable
{
    private Action<long>? giveBack = giveBack;

    /// <summary>Keeps the charge for the given bytes of the length, and gives back the rest.</summary>
    public void Keep(long bytes) =>
        Interlocked.Exchange(ref giveBack, null)?.Invoke(length - Math.Clamp(bytes, 0, length));

    /// <summary>Gives the whole charge back.</summary>
    public void Dispose() => Keep(0);
}
