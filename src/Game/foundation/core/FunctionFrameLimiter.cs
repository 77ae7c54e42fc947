namespace Modules.Performance;

/// <summary>A budget for each frame. Work that would exceed it waits for a later frame.</summary>
public sealed class FunctionFrameLimiter(ulong max)
{
    private long frameCount;
    private ulong current;

    /// <summary>
    /// Admits any increment while some budget is left, so the last one of a frame may overshoot. A call that finds
    /// none tries again in the next frame, and only such a call is ended by the token.
    /// </summary>
    public async Task Wait(ulong increment = 1, CancellationToken cancelToken = default)
    {
        while (!TrySpend(increment))
        {
            await Frame.Next(cancelToken);
        }
    }

    public void Reset() => current = 0;

    private bool TrySpend(ulong increment)
    {
        if (frameCount != Time.FrameCount)
        {
            frameCount = Time.FrameCount;
            Reset();
        }

        if (current >= max)
        {
            return false;
        }

        current += increment;
        return true;
    }
}
