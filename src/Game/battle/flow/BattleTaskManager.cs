/*
 * Keeps the battle's pending tasks in one shared queue, handed out oldest first, with null once
 * none is left.
 */
using Extensions;

namespace Orbelin.Battle;

public sealed class BattleTaskManager : Singleton<BattleTaskManager>
{
    private readonly Queue<BattleTask> tasks = [];

    private BattleTaskManager()
    {
    }

    public void AddTask(BattleTask task) => tasks.Enqueue(task);

    public BattleTask? GetNextTask() => tasks.TryDequeue(out var task) ? task : null;

    public void Clear() => tasks.Clear();
}
