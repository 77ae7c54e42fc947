namespace Engine;

/// <summary>Finds and calls the enabled components that handle an event.</summary>
public static class Handlers
{
    /// <summary>The nearest object with such a handler: the given one, or one above it.</summary>
    public static EngineObject? Find<T>(EngineObject? start, Func<T, bool>? accepts = null)
        where T : class
    {
        for (var target = start.OrNull(); target is not null; target = target.Parent)
        {
            for (var i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is T handler and Component { IsActiveAndEnabled: true }
                    && (accepts?.Invoke(handler) ?? true))
                {
                    return target;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every such handler of the one object. A failure is logged.</summary>
    public static void Send<T>(EngineObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        foreach (var handler in target?.GetComponents<T>() ?? [])
        {
            if (handler is Component { IsActiveAndEnabled: true })
            {
                Log.Guard((handler, pointer, call), static job => job.call(job.handler, job.pointer));
            }
        }
    }
}
