namespace Engine;

/// <summary>The objects that are waiting for a layout, and the passes that give it to them.</summary>
internal sealed class LayoutQueue
{
    /// <summary>Components that keep asking for layout from within it go on in the next frame.</summary>
    private const int MaxRounds = 4;

    private readonly HashSet<RectTransform> dirty = [];
    private readonly List<(int Depth, RectTransform Changed, RectTransform Root)> round = [];
    private int depth;

    // Where the failures of the pass that was asked for outright go, instead of the log's errors.
    private Action<Exception>? onFailure;

    public int Rebuilds { get; private set; }

    public void Add(RectTransform transform) => dirty.Add(transform);

    // A pass visits whatever it resizes afterwards anyway.
    public void NoteResize(RectTransform transform)
    {
        if (depth == 0)
        {
            Add(transform);
        }
    }

    public void Flush()
    {
        for (var i = 0; i < MaxRounds && dirty.Count > 0 && depth == 0; i++)
        {
            dirty.RemoveWhere(static transform => transform.Owner.IsDestroyed);
            foreach (var transform in dirty)
            {
                var root = RootOf(transform);
                round.Add((DepthOf(root), transform, root));
            }

            // Outermost first: its pass clears the marks of all that it reaches.
            round.Sort(static (a, b) => a.Depth - b.Depth);
            foreach (var (_, changed, root) in round)
            {
                RebuildFor(changed, root);
            }

            round.Clear();
        }
    }

    public void Rebuild(RectTransform root, Action<Exception>? failed)
    {
        var outer = onFailure;
        onFailure = failed ?? outer;
        try
        {
            Run(root, settles: false);
        }
        finally
        {
            onFailure = outer;
        }
    }

    private static int DepthOf(RectTransform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    /// <summary>A change of size passes up through the groups that hold the object.</summary>
    private static RectTransform RootOf(RectTransform transform) =>
        transform.Owner.ActiveSelf && transform.Parent is { } parent && LayoutGroup.Of(parent) is not null
            ? RootOf(parent)
            : transform;

    private void RebuildFor(RectTransform changed, RectTransform root)
    {
        var hasWork = LayoutGroup.Of(root) is not null || root.Owner.GetComponent<ILayoutController>() is not null;
        if (dirty.Remove(changed) && hasWork)
        {
            Run(root, settles: true);
        }
    }

    /// <param name="settles">Whether the pass starts high enough to answer every mark that it meets.</param>
    private void Run(RectTransform root, bool settles)
    {
        var size = root.Size;
        Rebuilds++;
        depth++;
        Arrange(root, Axis.Horizontal, settles);
        Arrange(root, Axis.Vertical, settles: false);
        depth--;
        if (!settles && root.Size != size)
        {
            Add(root);
        }
    }

    private void Arrange(RectTransform transform, Axis axis, bool settles)
    {
        if (settles)
        {
            dirty.Remove(transform);
        }

        var (components, children) = (transform.Owner.Components, transform.Owner.Children);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller and Component { Enabled: true })
            {
                Guard((controller, axis), static step => step.controller.Arrange(step.axis));
            }
        }

        Guard((group: LayoutGroup.Of(transform), axis), static step => step.group?.ArrangeChildren(step.axis));
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Arrange(children[i].Transform, axis, settles);
            }
        }
    }

    private void Guard<TState>(TState state, Action<TState> step)
    {
        if (onFailure is null)
        {
            Log.Guard(state, step);
            return;
        }

        // Whoever asked for the pass hears of every exception, a cancellation too.
        try
        {
            step(state);
        }
        catch (Exception exception)
        {
            onFailure(exception);
        }
    }
}
