namespace Modules.Performance;

/// <summary>A budget for each frame. Work that would exceed it waits for a later frame.</summary>
public sealed class FunctionFrameLimiter
{
    // The frame number every limiter of the game compares, stored at the start of each frame by one update that the
    // first limiter starts and that lasts as long as the game.
    private int frameCount;
    private ulong current;
    private readonly ulong max;

    private static readonly RunLocal<int> engineFrameCount = new();
    private static readonly RunLocal<IDisposable?> updateFrameCountDisposable = new();

    public FunctionFrameLimiter(ulong max)
    {
        this.max = max;
        updateFrameCountDisposable.Value ??= Frame.Every(
            FramePhase.Input,
            () => engineFrameCount.Value = unchecked((int)Time.FrameCount));
    }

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
        if (frameCount != engineFrameCount.Value)
        {
            frameCount = engineFrameCount.Value;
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
