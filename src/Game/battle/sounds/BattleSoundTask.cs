using Extensions;

namespace Orbelin.Battle;

/// <summary>A few sounds, one after another.</summary>
public sealed class BattleSoundTask
{
    private readonly List<Func<Task>> tasks = [];

    /// <summary>Adds a step. The delay lies between it and the step before, so the first step has none.</summary>
    public void AddTask(Func<Task> taskFactory, float delay)
    {
        if (tasks.Count > 0)
        {
            tasks.Add(() => Frame.Delay(delay));
        }

        tasks.Add(taskFactory);
    }

    public void Start() => StartCore().Forget();

    public async Task StartCore()
    {
        foreach (var task in tasks)
        {
            await task();
        }
    }
}
