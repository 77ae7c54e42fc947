namespace Extensions;

public static partial class EngineUtility
{
    public static IEnumerable<EngineObject> GetChildrenAndSelf(Entity? root) =>
        root.OrNull()?.DescendantsAndSelf() ?? [];

    /// <summary>Those on active objects kept across loads first, then those of the scenes, active or not.</summary>
    public static IEnumerable<T> FindObjectsOfType<T>()
        where T : Component => FindObjectsOfInterface<T>();

    public static T? FindObjectOfType<T>()
        where T : Component => FindObjectOfInterface<T>();

    public static IEnumerable<T> FindObjectsOfType<T>(Entity? root)
        where T : Component => FindObjectsOfInterface<T>(root);

    public static T? FindObjectOfType<T>(Entity? root)
        where T : Component => root.OrNull()?.GetComponentInChildren<T>();

    public static IEnumerable<T> FindObjectsOfInterface<T>()
        where T : class => [.. SearchableObjects().OfComponent<T>()];

    public static IEnumerable<T> FindObjectsOfInterface<T>(Entity? root)
        where T : class => root.OrNull()?.GetComponentsInChildren<T>() ?? [];

    /// <summary>Without a root, the first in the whole game.</summary>
    public static T? FindObjectOfInterface<T>(Entity? root = null)
        where T : class => root.OrNull() is { } given
        ? given.GetComponentInChildren<T>()
        : SearchableObjects().OfComponent<T>().FirstOrDefault();

    public static Camera[] FindCameraForLayer(int layerMask) =>
        [.. FindObjectsOfType<Camera>().Where(camera => (camera.CullingMask & layerMask) != 0)];

    public static string GetHierarchyPath(Entity? target) => target.OrNull()?.Owner.Path ?? "";

    /// <summary>The names strictly between the root and the target, from the top down.</summary>
    /// <remarks>Without a root the walk ends at the scene root; without a target the path is empty.</remarks>
    public static string GetChildHierarchyPath(Entity? root, Entity? target) =>
        string.Join('/', (target.OrNull()?.Ancestors() ?? [])
            .TakeWhile(each => each != root.OrNull()?.Owner)
            .Reverse()
            .Select(each => each.Name));

    private static IEnumerable<EngineObject> SearchableObjects()
    {
        var kept = SceneLoader.KeptScene.Roots.SelectMany(GetChildrenAndSelf).Where(each => each.ActiveInHierarchy);
        return kept.Concat(SceneLoader.LoadedScenes.SelectMany(scene => scene.Roots).SelectMany(GetChildrenAndSelf));
    }
}
