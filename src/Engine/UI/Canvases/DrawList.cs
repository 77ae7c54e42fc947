/*
 * Rebuilds the sorted groups of visible graphics on each Collect. Cameras are ordered first,
 * because a group's rank uses their indexes; then Visit walks every scene's tree, Enter updates
 * the inherited scope at each object, and Add files its graphics. Open inserts each new group at
 * its sorted place, so no sort is needed afterwards.
 */
namespace Engine;

/// <summary>
/// Everything that is showing, from back to front: by camera, by sorting layer and order, and by tree order. Drawing
/// and hit testing both read it, so they cannot disagree.
/// </summary>
internal sealed class DrawList
{
    /// <summary>
    /// Groups from the last Collect, emptied for reuse. A group must therefore not be held across a
    /// Collect.
    /// </summary>
    private readonly Stack<DrawGroup> spare = new();

    /// <summary>By depth.</summary>
    public List<Camera> Cameras { get; } = [];

    public List<DrawGroup> Groups { get; } = [];

    public void Collect()
    {
        foreach (var group in Groups)
        {
            group.Entries.Clear();
            spare.Push(group);
        }

        Groups.Clear();
        CollectCameras();
        var scenes = SceneLoader.LoadedScenes;
        // The extra turn, at i equal to the count, visits the kept scene after the loaded ones.
        for (var i = 0; i <= scenes.Count; i++)
        {
            foreach (var root in (i < scenes.Count ? scenes[i] : SceneLoader.KeptScene).RootList)
            {
                Visit(root, new Scope(null, 1, null, true));
            }
        }
    }

    private void CollectCameras()
    {
        Cameras.Clear();
        foreach (var camera in Stage.Current.Cameras)
        {
            var index = Cameras.Count;
            // Stops at an equal depth, so cameras of the same depth keep the order of the stage.
            while (index > 0 && Cameras[index - 1].Depth > camera.Depth)
            {
                index--;
            }

            Cameras.Insert(index, camera);
        }
    }

    /// <summary>
    /// The scope is passed by value, so what Enter changes reaches this object and its descendants
    /// but not its siblings.
    /// </summary>
    private void Visit(EngineObject target, Scope scope)
    {
        if (!target.ActiveInHierarchy || !Enter(target, ref scope))
        {
            return;
        }

        var (components, children) = (target.Components, target.Children);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                Add(graphic, scope);
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], scope);
        }
    }

    /// <summary>Returns false when the object hides itself and all below it.</summary>
    private bool Enter(EngineObject target, ref Scope scope)
    {
        // Applied only after the loop, because a canvas on the same object clears the inherited
        // clip and would otherwise lose this one if it came later among the components.
        Rect? clip = null;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !Enter(canvas, ref scope):
                    return false;
                case CanvasGroup { Enabled: true } group:
                    // Alphas multiply downwards: 0.5 inside 0.5 gives 0.25, or 0.5 if the inner
                    // group ignores its parents.
                    scope.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : scope.Alpha);
                    scope.TakesHits = group.BlocksRaycasts && (group.IgnoreParentGroups || scope.TakesHits);
                    break;
                case RectClip { Enabled: true } rectClip:
                    clip = rectClip.WorldBounds;
                    break;
            }
        }

        if (clip is { } own)
        {
            scope.Clip = scope.Clip?.Intersect(own) ?? own;
        }

        return true;
    }

    private bool Enter(Canvas canvas, ref Scope scope)
    {
        // A disabled canvas hides its whole subtree, while an enabled nested one without its own
        // sorting goes on in the group already open.
        if (!canvas.Enabled || (scope.Group is not null && !canvas.OverrideSorting))
        {
            return canvas.Enabled;
        }

        var camera = canvas.Camera;
        if (camera is not null && !(camera.IsActiveAndEnabled && camera.Sees(canvas.Root.Owner.Layer)))
        {
            return false;
        }

        scope.Clip = null;
        scope.Group = Open(camera, canvas.SortingLayer, canvas.SortingOrder);
        scope.Group.TakesHits = canvas.GetComponent<GraphicRaycaster>() is { Enabled: true };
        return true;
    }

    private void Add(Graphic graphic, Scope scope)
    {
        var entry = new DrawEntry(graphic, scope.Alpha, scope.Clip, scope.TakesHits);
        // Graphics that are not renderers need a canvas; outside one there is no group and they
        // are dropped.
        if (graphic is not Renderer renderer || (scope.Group is not null && !renderer.OverrideSorting))
        {
            scope.Group?.Entries.Add(entry);
        }
        else if (scope.Group is not null)
        {
            var group = Open(scope.Group.Camera, renderer.SortingLayer, renderer.SortingOrder);
            // A renderer with its own sorting leaves the canvas's group, and its clip with it, but
            // stays with the same camera.
            group.Entries.Add(entry with { Clip = null });
        }
        else
        {
            // Outside a canvas, a renderer gets a separate group for each camera that sees its
            // layer, so it can be listed several times.
            foreach (var camera in Cameras)
            {
                if (camera.Sees(renderer.Owner.Layer))
                {
                    Open(camera, renderer.SortingLayer, renderer.SortingOrder).Entries.Add(entry);
                }
            }
        }
    }

    private DrawGroup Open(Camera? camera, int layer, int order)
    {
        var group = spare.TryPop(out var used) ? used : new DrawGroup();
        group.Camera = camera;
        // Without a camera the rank lies past every index: with two cameras, at 0 and 1, it is 2
        // and draws in front.
        group.Rank = (camera is null ? Cameras.Count : Cameras.IndexOf(camera), layer, order);
        group.TakesHits = false;

        var index = Groups.Count;
        // Only higher ranks are passed, so among equals the group opened later lies in front,
        // which keeps tree order.
        while (index > 0 && Groups[index - 1].Rank.CompareTo(group.Rank) > 0)
        {
            index--;
        }

        Groups.Insert(index, group);
        return group;
    }

    private record struct Scope(DrawGroup? Group, float Alpha, Rect? Clip, bool TakesHits);
}
