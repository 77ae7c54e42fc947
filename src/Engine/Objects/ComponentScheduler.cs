/*
 * Components enter through Add when they become enabled, and queue until RunStarts starts them.
 * RunUpdates and RunLateUpdates walk a list each and skip what has not started, so a new component
 * updates in the same frame only if RunStarts came first. Doomed entities wait for RunDestruction.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Runs the components' per-frame hooks and the deferred destruction.</summary>
internal sealed class ComponentScheduler
{
    private readonly Queue<Component> starting = new();
    private readonly Queue<Entity> doomed = new();
    private readonly HookList updates = new("OnUpdate", Component.Updated);
    private readonly HookList lateUpdates = new("OnLateUpdate", Component.LateUpdated);

    public void Add(Component component)
    {
        if (!component.HasStarted)
        {
            // Toggling a component before its start queues it twice; StartIfDue ignores the second
            // entry. One that is disabled at its turn is dropped, and enabling it queues it again.
            starting.Enqueue(component);
        }

        updates.Add(component);
        lateUpdates.Add(component);
    }

    public void ScheduleDestruction(Entity entity) => doomed.Enqueue(entity);

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    public void RunUpdates() => updates.Run();

    public void RunLateUpdates() => lateUpdates.Run();

    public void RunDestruction()
    {
        // Also takes what destruction callbacks doom meanwhile; an entity queued twice returns
        // early the second time.
        while (doomed.TryDequeue(out var entity))
        {
            entity.DestroyImmediate();
        }
    }

    /// <summary>The enabled components that override one hook; the many that do not cost nothing per frame.</summary>
    private sealed class HookList(string hookName, Action<Component> hook)
    {
        private static readonly ConcurrentDictionary<(Type Type, string Hook), bool> Overrides = new();

        private readonly List<Component> components = [];
        private readonly HashSet<Component> listed = [];

        public void Add(Component component)
        {
            // A component toggled between two runs is still listed, so it gets no second entry.
            if (Overrides.GetOrAdd((component.GetType(), hookName), IsOverridden) && listed.Add(component))
            {
                components.Add(component);
            }
        }

        public void Run()
        {
            var kept = 0;
            // Count is read at each step because hooks may append. Survivors slide down over gaps:
            // if B of A, B, C is disabled, kept ends at 2 and the last slot is cut.
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!component.IsActiveAndEnabled)
                {
                    listed.Remove(component);
                    continue;
                }

                components[kept++] = component;
                if (component.HasStarted)
                {
                    Log.Guard(component, hook);
                }
            }

            components.RemoveRange(kept, components.Count - kept);
        }

        private static bool IsOverridden((Type Type, string Hook) key) =>
            key.Type.GetMethod(key.Hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
    }
}
