using R3;

namespace Engine;

/// <summary>Work that runs once a frame, in the order of its arrival, until it says that it has finished.</summary>
internal sealed class WorkList(Runtime runtime) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> items = [];
    private readonly List<IFrameRunnerWorkItem> arrivals = [];

    public override long GetFrameCount() => runtime.FrameCount;

    /// <summary>Adds work, from any thread. What arrives during a run waits for the next one.</summary>
    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (arrivals)
        {
            arrivals.Add(callback);
        }
    }

    public void Run()
    {
        lock (arrivals)
        {
            items.AddRange(arrivals);
            arrivals.Clear();
        }

        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (Step(items[i]))
            {
                items[kept++] = items[i];
            }
        }

        items.RemoveRange(kept, items.Count - kept);
    }

    private bool Step(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(runtime.FrameCount);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
