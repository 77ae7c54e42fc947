namespace Modules.Performance;

/// <summary>A budget for each frame. Work that would exceed it waits for a later frame.</summary>
public sealed class FunctionFrameLimiter(ulong max)
{
    private long frameCount;
    private ulong current;

    /// <summary>
    /// Admits any increment while some budget is left, so the last one of a frame may overshoot. The token ends only
    /// a call that has to wait for a later frame.
    /// </summary>
    public Task Wait(ulong increment = 1, CancellationToken cancelToken = default) =>
        TrySpend(increment) ? Task.CompletedTask : Frame.Until(() => TrySpend(increment), cancelToken);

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
