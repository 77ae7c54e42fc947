/*
 * Loads the scenes of a bundle one after another, and unloads scenes by name or path. LoadScene
 * takes the bundle, runs LoadSceneFromAssetBundle for each path in it, and hands each scene to the
 * listeners in a SceneLoadAsyncHandler, whose work it awaits before it goes on to the next path.
 * The bundle is given back after the last scene. UnLoadScene touches no bundle, only scenes that
 * are loaded.
 */
using Modules.ReactiveExtension;

namespace Modules.ExternalAssets;

/// <summary>Loads and unloads the scenes that a downloadable bundle names.</summary>
public static class ExternalAssetSceneUtility
{
    private const float ReadyProgress = 0.9f;

    private static readonly RunLocal<Subject<SceneLoadAsyncHandler>?> onLoadScene = new();

    /// <summary>Sends for each loaded scene. The next waits for the work begun on the handler.</summary>
    public static Observable<SceneLoadAsyncHandler> OnLoadSceneAsObservable() => onLoadScene.Value ??= new();

    /// <summary>Gives the paths of the scenes that were loaded, in the bundle's order.</summary>
    public static async Task<string[]> LoadScene(string resourcePath, LoadSceneMode mode)
    {
        var loaded = new List<string>();
        var bundle = await ExternalAsset.LoadBundle(resourcePath)
            ?? throw new FileNotFoundException($"The scene bundle {resourcePath} cannot be loaded.");
        // A bundle that holds no scenes gives an empty array, not an error.
        foreach (var path in bundle.IsSceneBundle ? bundle.ScenePaths : [])
        {
            // With no valid scene reported during its load, a path is left out of the result and
            // the listeners hear nothing of it.
            if (await LoadSceneFromAssetBundle(path, mode) is not ({ } scene, var loadedMode))
            {
                continue;
            }

            loaded.Add(path);
            if (onLoadScene.Value is { } listeners)
            {
                var handler = new SceneLoadAsyncHandler(scene, loadedMode);
                listeners.OnNext(handler);
                await handler.Wait();
            }
        }

        ExternalAsset.UnloadAssetBundle(resourcePath);
        return [.. loaded];
    }

    /// <summary>
    /// Goes one at a time in the given order. A name that is not found throws, and by then the
    /// scenes before it are already unloaded.
    /// </summary>
    public static async Task UnLoadScene(string[] namesOrPaths)
    {
        foreach (var name in namesOrPaths)
        {
            var scene = SceneLoader.Find(name) ?? throw new ArgumentException($"The scene {name} is not loaded.");
            var unload = SceneLoader.UnloadAsync(scene);
            await Frame.Until(() => unload.IsDone);
        }
    }

    private static async Task<(SceneHandle? Scene, LoadSceneMode Mode)> LoadSceneFromAssetBundle(
        string path, LoadSceneMode mode)
    {
        (SceneHandle? Scene, LoadSceneMode Mode) loaded = (null, LoadSceneMode.Single);
        // The scene reaches this method only through the event, so Record has to be attached
        // before the load starts.
        SceneLoader.SceneLoaded += Record;
        try
        {
            var load = SceneLoader.LoadAsync(path, mode);
            // Activation is held back until the progress reaches ReadyProgress. IsDone is awaited
            // only once activation is allowed again.
            load.AllowActivation = false;
            await Frame.Until(() => load.Progress >= ReadyProgress);
            load.AllowActivation = true;
            await Frame.Until(() => load.IsDone);
            return loaded;
        }
        finally
        {
            SceneLoader.SceneLoaded -= Record;
        }

        void Record(SceneHandle scene, LoadSceneMode loadedMode)
        {
            if (scene.IsValid)
            {
                loaded = (scene, loadedMode);
            }
        }
    }

    public sealed class SceneLoadAsyncHandler(SceneHandle scene, LoadSceneMode mode) : AsyncHandler
    {
        public SceneHandle Scene => scene;

        public LoadSceneMode Mode => mode;
    }
}
