/*
 * Ties a scene's atlases to its life: they are requested from the LocalizeAtlasManager on load and
 * given back on unload. FolderGuids are turned into paths by the manager, so it needs its sprite
 * asset by then. Without one the paths are null and the manager ignores them.
 */
using Modules.Scene;

namespace Modules.Localize;

/// <summary>Names, on a root object of a scene, the localised atlases that the scene needs.</summary>
public sealed class LocalizeAtlasRequest : Component, ISceneEvent
{
    public string[] FolderGuids { get; init; } = [];

    private static LocalizeAtlasManager Manager => LocalizeAtlasManager.Instance;

    /// <summary>
    /// Evaluated anew at each walk, so a release resolves the paths again and does not reuse those
    /// of the request.
    /// </summary>
    private IEnumerable<string?> Folders => FolderGuids.Select(Manager.GetFolderPathFromGuid);

    /// <summary>Loads the atlases of every loaded scene.</summary>
    public static Task ForceRequest() => Task.WhenAll(
        SceneLoader.LoadedScenes.Select(scene => FindInstance(scene)?.RequestAtlas() ?? Task.CompletedTask));

    public Task OnLoadScene() => RequestAtlas();

    public Task OnUnloadScene()
    {
        ReleaseAtlas();
        return Task.CompletedTask;
    }

    public Task RequestAtlas() => Task.WhenAll(Folders.Select(folder => Manager.LoadAtlas(folder, force: false)));

    public void ReleaseAtlas()
    {
        foreach (var folder in Folders)
        {
            Manager.ReleaseAtlas(folder);
        }
    }

    private static LocalizeAtlasRequest? FindInstance(SceneHandle scene) =>
        scene.Roots.OfComponent<LocalizeAtlasRequest>().FirstOrDefault();
}
