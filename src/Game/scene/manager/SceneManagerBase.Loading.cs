/*
 * Loads and unloads scenes in the engine and keeps the table of loaded ones in step with it.
 * LoadScene and UnloadScene go through Share, so requests for a scene whose work is in flight join
 * that work. A load passes from LoadSceneCore to LoadInEngine, whose event handler makes the
 * record and has Adopt switch it off; Initialize follows, and the caller enables the scene. The
 * engineOperations count tells a transition when the engine is idle, and the subjects report the
 * stages to subscribers.
 */
using Extensions;

namespace Modules.Scene;

public abstract partial class SceneManagerBase<TInstance, TScenes>
{
    /// <summary>
    /// Progress at which a load held back from activation counts as ready; the rest is awaited
    /// through IsDone, after activation is allowed.
    /// </summary>
    private const float ReadyProgress = 0.9f;

    /// <summary>
    /// Finished tasks stay in both tables. Share tests IsCompleted, so a later request replaces a
    /// finished entry and starts anew.
    /// </summary>
    private Dictionary<TScenes, Task<SceneInstance<TScenes>>> loadingScenes = null!;
    private Dictionary<TScenes, Task> unloadingScenes = null!;
    private Subject<SceneInstance<TScenes>>? onLoadScene;
    private Subject<SceneInstance<TScenes>>? onLoadSceneComplete;
    private Subject<Unit>? onLoadError;
    private Subject<SceneInstance<TScenes>>? onUnloadScene;
    private Subject<SceneInstance<TScenes>>? onUnloadSceneComplete;
    private Subject<Unit>? onUnloadError;
    /// <summary>
    /// Raised around engine loads and unloads. A transition waits for zero before it leaves its
    /// scene, since a cancelled run may have left work going.
    /// </summary>
    private int engineOperations;

    public Observable<SceneInstance<TScenes>> OnLoadSceneAsObservable() => onLoadScene ??= new();

    public Observable<SceneInstance<TScenes>> OnLoadSceneCompleteAsObservable() => onLoadSceneComplete ??= new();

    public Observable<Unit> OnLoadErrorAsObservable() => onLoadError ??= new();

    public Observable<SceneInstance<TScenes>> OnUnloadSceneAsObservable() => onUnloadScene ??= new();

    public Observable<SceneInstance<TScenes>> OnUnloadSceneCompleteAsObservable() => onUnloadSceneComplete ??= new();

    public Observable<Unit> OnUnloadErrorAsObservable() => onUnloadError ??= new();

    public void UnloadScene(TScenes identifier)
    {
        if (identifier.Equals(currentScene!.Identifier))
        {
            throw new ArgumentException("The current scene can not be unloaded");
        }

        UnloadScene(GetSceneInstance(identifier)).Forget();
    }

    /// <summary>Lets all who ask while the work is in flight share it, however it ends.</summary>
    private static TTask Share<TTask>(Dictionary<TScenes, TTask> inFlight, TScenes identifier, Func<TTask> start)
        where TTask : Task =>
        inFlight.TryGetValue(identifier, out var running) && !running.IsCompleted
            ? running
            : inFlight[identifier] = start();

    /// <summary>
    /// Takes the first root that yields a scene object; null when none does, or when the scene is
    /// not loaded.
    /// </summary>
    private static ISceneBase<TScenes>? FindSceneObject(SceneHandle scene) => !scene.IsLoaded || !scene.IsValid
        ? null
        : scene.Roots.Select(root => EngineUtility.FindObjectOfInterface<ISceneBase<TScenes>>(root))
            .FirstOrDefault(found => found is not null);

    /// <summary>The engine has released what nothing references once the call returns.</summary>
    internal static Task CleanUp()
    {
        Application.ReleaseUnusedMemory();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Gives null, and reports it, when the load fails. A caller that gives up waiting runs into a cancellation, and
    /// is not told how the load, which goes on alone, ends.
    /// </summary>
    internal Task<SceneInstance<TScenes>?> LoadScene(TScenes identifier, LoadSceneMode mode) =>
        LoadScene(identifier, mode, CancellationToken.None);

    private async Task<SceneInstance<TScenes>?> LoadScene(
        TScenes identifier,
        LoadSceneMode mode,
        CancellationToken token)
    {
        try
        {
            // A caller that joins a running load gets it in the mode it was started with; its own
            // mode is not used.
            var scene = await Share(loadingScenes, identifier, () => LoadSceneCore(identifier, mode)).WaitAsync(token);

            // A single-mode change empties the table while a load that it joins runs on: the scene is still there.
            if (scene.GetScene()!.IsLoaded)
            {
                loadedScenes.TryAdd(identifier, scene);
            }

            return scene;
        }
        catch (Exception exception) when (exception is not OperationCanceledException || !token.IsCancellationRequested)
        {
            // A cancellation that did not come from this caller's token lands here too and counts
            // as a failed load.
            OnLoadError(exception, identifier);
            return null;
        }
    }

    internal async Task<SceneInstance<TScenes>> LoadSceneCore(TScenes identifier, LoadSceneMode mode)
    {
        // A scene that is already loaded is switched off and handed back; Initialize and the load
        // events do not run a second time.
        if (GetSceneInstance(identifier) is { } loaded)
        {
            loaded.Disable();
            return loaded;
        }

        var scene = await LoadInEngine(identifier, mode);
        await Frame.Next();
        onLoadSceneComplete?.OnNext(scene);
        // It is the current scene that hears of the load, not the one just loaded.
        await NotifySceneEvents(currentScene, listener => listener.OnLoadScene());
        if (scene.Instance is { } sceneObject)
        {
            // Part of the shared task, so those who join the load wait for Initialize too. Its
            // failure is logged and the scene still counts as loaded.
            await LogFailure(sceneObject.Initialize);
        }

        return scene;
    }

    private async Task<SceneInstance<TScenes>> LoadInEngine(TScenes identifier, LoadSceneMode mode)
    {
        var path = ScenePaths.GetValueOrDefault(identifier, "");
        SceneInstance<TScenes>? loaded = null;
        // Subscribed before the load starts so that the event can not be missed.
        SceneLoader.SceneLoaded += OnLoaded;
        engineOperations++;
        try
        {
            var operation = SceneLoader.LoadAsync(path, mode);
            // Activation is held back until the load is ready, so the captured components are
            // suspended just before the new scene comes alive and not for the whole load.
            operation.AllowActivation = false;
            await Frame.Until(() => operation.Progress >= ReadyProgress);
            SuspendCapturedComponents();
            operation.AllowActivation = true;
            await Frame.Until(() => operation.IsDone);
        }
        finally
        {
            engineOperations--;
            SceneLoader.SceneLoaded -= OnLoaded;
        }

        // No matching scene arrived, so Adopt did not resume the suspended components; that is
        // done here before the failure goes up to LoadScene.
        if (loaded is null)
        {
            ResumeCapturedComponents();
            throw new InvalidOperationException($"The engine did not load {path}.");
        }

        // Written after Adopt, which empties the table in single mode. The record is listed before
        // Initialize has run, which is why a transition also checks loadingScenes.
        return loadedScenes[identifier] = loaded;

        void OnLoaded(SceneHandle scene, LoadSceneMode loadedMode)
        {
            // The event is raised for other loads as well; the path picks out this one.
            if (scene.IsValid && scene.Path == path)
            {
                // Made before Adopt switches the roots off, because a record keeps the roots that
                // are active at that moment.
                loaded = new SceneInstance<TScenes>(identifier, FindSceneObject(scene), scene);
                Adopt(loaded, loadedMode);
            }
        }
    }

    private void Adopt(SceneInstance<TScenes> scene, LoadSceneMode mode)
    {
        // A single-mode load replaces the other scenes, so their records go.
        if (mode == LoadSceneMode.Single)
        {
            loadedScenes.Clear();
            cacheScenes.Clear();
        }

        // Duplicates are dealt with while the captured components are still suspended; only then
        // are those resumed.
        CollectUniqueComponents([.. scene.GetScene()!.Roots]);
        ResumeCapturedComponents();
        scene.Disable();
        onLoadScene?.OnNext(scene);
    }

    internal void OnLoadError(Exception exception, TScenes? identifier)
    {
        Debug.LogErrorFormat("Load scene error : {0}", identifier);
        Debug.LogException(exception);
        onLoadError?.OnNext(Unit.Default);
    }

    internal Task UnloadScene(SceneInstance<TScenes>? scene)
    {
        if (scene?.Identifier is not { } identifier || scene.GetScene() is null)
        {
            return Task.CompletedTask;
        }

        // The active scene is refused with a warning, and the task still completes normally, so an
        // awaiting caller is not told.
        if (scene.GetScene() == SceneLoader.ActiveScene)
        {
            Debug.LogWarningFormat("Main scene {0} is cannot be unloaded.", identifier);
            return Task.CompletedTask;
        }

        return Share(unloadingScenes, identifier, () => UnloadSceneCore(scene));
    }

    internal async Task UnloadSceneCore(SceneInstance<TScenes> scene)
    {
        // The last loaded scene stays: with one scene the count is 1, below 2, and the call ends
        // without any event.
        if (scene.GetScene() is not { IsLoaded: true } || SceneLoader.LoadedScenes.Count < 2)
        {
            return;
        }

        // Awaited before the engine starts, while the scene's objects still exist.
        await NotifySceneEvents(scene, listener => listener.OnUnloadScene());
        try
        {
            await UnloadInEngine(scene);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            onUnloadError?.OnNext(Unit.Default);
            // The failure ends here: subscribers get the error event and no completion.
            return;
        }

        await CleanUp();
        onUnloadSceneComplete?.OnNext(scene);
    }

    private async Task UnloadInEngine(SceneInstance<TScenes> scene)
    {
        SceneLoader.SceneUnloaded += OnUnloaded;
        engineOperations++;
        try
        {
            var operation = SceneLoader.UnloadAsync(scene.GetScene()!);
            await Frame.Until(() => operation.IsDone);
        }
        finally
        {
            // Lowered on failure too; a count left above zero would keep later transitions
            // waiting.
            engineOperations--;
            SceneLoader.SceneUnloaded -= OnUnloaded;
        }

        void OnUnloaded(SceneHandle unloaded)
        {
            // The tables change when the engine reports the scene gone, so a failed unload leaves
            // it listed. This event comes before the completion event, which follows the clean-up.
            if (unloaded.IsValid && unloaded == scene.GetScene())
            {
                if (scene.Identifier is { } identifier)
                {
                    loadedScenes.Remove(identifier);
                }

                // Taking out what is not there would still push the oldest out of a queue held above its length.
                if (cacheScenes.Contains(scene))
                {
                    cacheScenes.Remove(scene);
                }

                onUnloadScene?.OnNext(scene);
            }
        }
    }
}
