namespace Engine;

/// <summary>
/// The home of every <see cref="RunLocal{T}"/> of one running game. It flows with the execution context, into
/// continuations and background work, which lets several games share a process without sharing any state.
/// </summary>
public sealed class RunScope
{
    private static readonly AsyncLocal<RunScope?> Ambient = new();
    private static int slotCount;

    private readonly Lock gate = new();
    private volatile object?[] slots = new object?[64];

    /// <summary>The scope of the calling code. Code that runs outside any game gets a scope of its own.</summary>
    public static RunScope Current => Ambient.Value ??= new RunScope();

    /// <summary>Gives the caller, and all that it starts from now on, fresh state.</summary>
    public static RunScope Begin() => Ambient.Value = new RunScope();

    public void Enter() => Ambient.Value = this;

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? Find(int slot)
    {
        var known = slots;
        return slot < known.Length ? known[slot] : null;
    }

    internal object Fill<TState>(int slot, TState state, Func<TState, object> create)
    {
        lock (gate)
        {
            if (Find(slot) is { } existing)
            {
                return existing;
            }

            var created = create(state);
            var grown = slots;
            if (slot >= grown.Length)
            {
                Array.Resize(ref grown, slot * 2);
            }

            grown[slot] = created;
            slots = grown;
            return created;
        }
    }
}
