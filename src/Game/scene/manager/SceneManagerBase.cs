using Extensions;
using Modules.Devkit.Console;

namespace Modules.Scene;

/// <summary>
/// Decides which scene is current and which stay loaded, and takes each through its life. This file has the state,
/// the events and the first scene; the others are named after what they add.
/// </summary>
public abstract partial class SceneManagerBase<TInstance, TScenes> : Singleton<TInstance>
    where TInstance : SceneManagerBase<TInstance, TScenes>
    where TScenes : struct, Enum
{
    public static readonly string ConsoleEventName = "Scene";
    public static readonly Color ConsoleEventColor = new(0.4f, 1, 0.4f);

    private OrderedDictionary<TScenes, SceneInstance<TScenes>> loadedScenes = null!;
    private SceneInstance<TScenes>? currentScene;
    private Subject<SceneInstance<TScenes>>? onPrepare;
    private Subject<SceneInstance<TScenes>>? onPrepareComplete;
    private Subject<SceneInstance<TScenes>>? onEnter;
    private Subject<SceneInstance<TScenes>>? onEnterComplete;
    private Subject<SceneInstance<TScenes>>? onLeave;
    private Subject<SceneInstance<TScenes>>? onLeaveComplete;

    /// <summary>Null until the first scene has been registered.</summary>
    public SceneInstance<TScenes>? Current => currentScene;

    public IReadOnlyList<SceneInstance<TScenes>> LoadedScenesInstances => [.. loadedScenes.Values];

    protected abstract IReadOnlyDictionary<TScenes, string> ScenePaths { get; }

    public Observable<SceneInstance<TScenes>> OnPrepareAsObservable() => onPrepare ??= new();

    public Observable<SceneInstance<TScenes>> OnPrepareCompleteAsObservable() => onPrepareComplete ??= new();

    public Observable<SceneInstance<TScenes>> OnEnterAsObservable() => onEnter ??= new();

    public Observable<SceneInstance<TScenes>> OnEnterCompleteAsObservable() => onEnterComplete ??= new();

    public Observable<SceneInstance<TScenes>> OnLeaveAsObservable() => onLeave ??= new();

    public Observable<SceneInstance<TScenes>> OnLeaveCompleteAsObservable() => onLeaveComplete ??= new();

    public bool IsSceneLoaded(TScenes identifier) => loadedScenes.ContainsKey(identifier);

    public SceneInstance<TScenes>? GetSceneInstance(TScenes identifier) => loadedScenes.GetValueOrDefault(identifier);

    /// <summary>Adopts the scene that the engine started with, and initialises, prepares and enters it.</summary>
    public async Task RegisterBootScene()
    {
        if (currentScene != null)
        {
            return;
        }

        // With its only scene unloaded, the engine lists none until the next load has finished.
        await Frame.Until(() => GetAllScenes() is [{ IsLoaded: true }, ..]);
        var scene = GetAllScenes()[0];
        var identifier = ScenePaths.Where(entry => entry.Value == scene.Path).Select(entry => (TScenes?)entry.Key)
            .FirstOrDefault();
        var sceneObject = EngineUtility.FindObjectsOfInterface<ISceneBase<TScenes>>().FirstOrDefault();
        CollectUniqueComponents([.. scene.Roots]);
        if (sceneObject is null)
        {
            Debug.LogError("Current scene not found.");
            return;
        }

        var boot = currentScene = new SceneInstance<TScenes>(identifier, sceneObject, scene);
        var argument = Activator.CreateInstance(sceneObject.GetArgumentType()) as ISceneArgument<TScenes>;
        await sceneObject.SetArgument(argument!);
        await OnRegisterCurrentScene(boot);
        history.Add(argument!);
        loadedScenes.Add(argument!.Identifier!.Value, boot);

        if (sceneObject is SceneBase<TScenes> launchScene && launchScene.IsAlive())
        {
            launchScene.SetLaunchScene();
        }

        await NotifySceneEvents(boot, listener => listener.OnLoadScene());

        await sceneObject.Initialize();
        await PrepareScene(boot, sceneObject.Prepare);
        EnterScene(boot);
        if (argument.PreLoadScenes.Length > 0)
        {
            PreLoadScene(argument.PreLoadScenes).Forget();
        }
    }

    protected override void OnCreate()
    {
        transitionCancelSource = new();
        loadedScenes = [];
        cacheScenes = new FixedQueue<SceneInstance<TScenes>>(CacheSize);
        loadingScenes = [];
        unloadingScenes = [];
        appendSceneInstances = [];
        history = [];
        waitHandlerIds = [];
        capturedComponents = [];
        suspendOriginStatus = [];
        cacheScenes.OnExtrudedAsObservable().Subscribe(UnloadCacheScene).AddTo(Disposable);
        AppendModuleInitialize();
    }

    /// <summary>Every scene in the engine's list, from its first on.</summary>
    internal static SceneHandle[] GetAllScenes() => [.. SceneLoader.LoadedScenes];

    protected virtual Task OnRegisterCurrentScene(SceneInstance<TScenes> currentInfo) => Task.CompletedTask;

    private static void WriteConsole(FormattableString line, LogType logType = LogType.Log) =>
        EngineConsole.Event(ConsoleEventName, ConsoleEventColor, line.ToString(), logType);

    /// <summary>Tells the components beside a live scene base; other scene objects, and no scene, have none.</summary>
    private static Task NotifySceneEvents(SceneInstance<TScenes>? scene, Func<ISceneEvent, Task> notice) =>
        scene?.Instance is SceneBase<TScenes> sceneObject && sceneObject.IsAlive()
            ? Task.WhenAll(EngineUtility.GetInterfaces<ISceneEvent>(sceneObject).Select(notice))
            : Task.CompletedTask;

    /// <summary>Runs a step whose failure is logged and does not end the scene change.</summary>
    private static async Task Tolerate(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>
    /// Runs a step whose every failure, a cancellation among them, is logged and does not end the scene change. A
    /// change that has been cancelled ends at the check that follows.
    /// </summary>
    private static async Task LogFailure(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    private async Task PrepareScene(SceneInstance<TScenes> scene, Func<Task> prepare)
    {
        onPrepare?.OnNext(scene);
        await prepare();
        onPrepareComplete?.OnNext(scene);
    }

    private void EnterScene(SceneInstance<TScenes> scene)
    {
        onEnter?.OnNext(scene);
        scene.Instance!.Enter();
        onEnterComplete?.OnNext(scene);
    }

    private async Task LeaveScene(SceneInstance<TScenes> scene, Func<Task> leave)
    {
        onLeave?.OnNext(scene);
        await leave();
        Log.Guard(Preferences.Save);
        onLeaveComplete?.OnNext(scene);
        scene.Disable();
    }
}
