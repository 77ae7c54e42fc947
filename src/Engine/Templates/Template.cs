namespace Engine;

/// <summary>A recipe for a tree of objects. The tree lies dormant until it is complete, and then wakes whole.</summary>
public class Template(string name, Func<Entity> build)
{
    private static readonly RunLocal<int> BuildDepth = new();

    public string Name { get; } = name;

    internal static bool IsBuilding => BuildDepth.Value > 0;

    /// <summary>
    /// Builds the tree under the parent, or else in the active scene. Called without a parent from another template,
    /// it gives a dormant tree for that one to place.
    /// </summary>
    /// <param name="prepare">Runs on the finished tree before it wakes.</param>
    public EngineObject Instantiate(
        Entity? parent = null,
        bool worldPositionStays = false,
        Action<EngineObject>? prepare = null)
    {
        var root = BuildDormant(() => build().EnsureObject());
        root.Name = Name;
        root.Source = this;
        prepare?.Invoke(root);

        if (parent.IsAlive())
        {
            root.SetParent(parent, worldPositionStays);
        }
        else if (!IsBuilding)
        {
            root.MoveTo(SceneLoader.ActiveScene);
        }

        return root;
    }

    internal static T BuildDormant<T>(Func<T> build)
    {
        BuildDepth.Value++;
        try
        {
            return build();
        }
        finally
        {
            BuildDepth.Value--;
        }
    }
}
