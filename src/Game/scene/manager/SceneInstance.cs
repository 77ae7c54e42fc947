using Extensions;

namespace Modules.Scene;

/// <summary>The manager's record of a loaded scene. It switches the roots that were active when it was made.</summary>
public sealed class SceneInstance<TScenes>(TScenes? identifier, ISceneBase<TScenes>? instance, SceneHandle? scene)
    where TScenes : struct, Enum
{
    private readonly SceneHandle? scene = scene;
    private readonly EngineObject[] activeRoots = [.. scene?.Roots.Where(EngineUtility.IsActive) ?? []];

    public TScenes? Identifier { get; } = identifier;

    public bool IsEnable { get; private set; } = true;

    public ISceneBase<TScenes>? Instance { get; } = instance;

    /// <summary>Present in every record that the manager makes.</summary>
    public SceneHandle? GetScene() => scene;

    /// <summary>False when the record has no scene, or the scene is gone.</summary>
    public bool Enable() => Switch(on: true);

    /// <inheritdoc cref="Enable"/>
    public bool Disable() => Switch(on: false);

    private static bool IsIgnored(EngineObject root) =>
        root.GetComponent<IgnoreControl>() is { } marker && marker.Type.HasFlag(IgnoreControl.IgnoreType.ActiveControl);

    private bool Switch(bool on)
    {
        if (scene is null)
        {
            return false;
        }

        if (IsEnable == on)
        {
            return true;
        }

        if (!scene.IsLoaded || !scene.IsValid)
        {
            return false;
        }

        var roots = scene.Roots.ToArray();
        foreach (var root in activeRoots.Where(root => roots.Contains(root) && !IsIgnored(root)))
        {
            root.SetActive(on);
        }

        IsEnable = on;
        return true;
    }
}
