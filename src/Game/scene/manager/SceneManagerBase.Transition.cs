using Extensions;
using Modules.Scene.Diagnostics;
using Measure = Modules.Scene.Diagnostics.TimeDiagnostics.Measure;

namespace Modules.Scene;

// A run ends early by cancellation: each phase tests the token, and what has been done stays done.
public abstract partial class SceneManagerBase<TInstance, TScenes>
{
    private CancellationTokenSource transitionCancelSource = null!;
    private ISceneArgument<TScenes>? currentSceneArgument;
    private int startedRuns;

    // A back step may start while another change is entering its scene; the flag stays set until both have ended.
    private int runsUnderWay;

    public bool IsTransition => runsUnderWay > 0;

    /// <summary>Set until the target has been switched on; a run that fails or is cancelled leaves it set.</summary>
    public TScenes? TransitionTarget { get; private set; }

    /// <summary>Starts a change of scene and returns at once. During another change the call is dropped.</summary>
    public void Transition<TArgument>(
        TArgument sceneArgument,
        bool registerHistory = false,
        LoadSceneMode mode = LoadSceneMode.Additive)
        where TArgument : ISceneArgument<TScenes>
    {
        if (!IsTransition)
        {
            Start(token => TransitionCore(sceneArgument, mode, isSceneBack: false, registerHistory, token));
        }
    }

    /// <summary>Stops the running change where it stands, and lets the next one start.</summary>
    public void TransitionCancel()
    {
        transitionCancelSource.Cancel();
        transitionCancelSource = new CancellationTokenSource();
        runsUnderWay = 0;
    }

    /// <summary>Covers the screen.</summary>
    protected abstract Task TransitionStart<TArgument>(TArgument? sceneArgument, bool isSceneBack)
        where TArgument : ISceneArgument<TScenes>;

    /// <summary>Uncovers the screen.</summary>
    protected abstract Task TransitionFinish<TArgument>(TArgument? sceneArgument, bool isSceneBack)
        where TArgument : ISceneArgument<TScenes>;

    private void Start(Func<CancellationToken, Task> run)
    {
        runsUnderWay++;
        startedRuns++;
        RunToEnd(transitionCancelSource.Token).Forget();

        async Task RunToEnd(CancellationToken token)
        {
            try
            {
                await Tolerate(() => run(token));
            }
            finally
            {
                // A cancelled run was let go of by the cancellation, and the flag belongs to the next run.
                runsUnderWay -= token.IsCancellationRequested ? 0 : 1;
            }
        }
    }

    internal async Task TransitionCore<TArgument>(
        TArgument argument,
        LoadSceneMode mode,
        bool isSceneBack,
        bool registerHistory,
        CancellationToken token)
        where TArgument : ISceneArgument<TScenes>
    {
        if (argument.Identifier is not { } identifier
            || (mode == LoadSceneMode.Additive && !await Unguarded(HandleTransitionFromLoadedScenes)))
        {
            return;
        }

        var run = new Run(argument, mode, isSceneBack, token) { Number = startedRuns };
        preLoadCancelSource?.Cancel();
        TransitionTarget = identifier;
        var prevSceneArgument = currentSceneArgument;
        currentSceneArgument = argument;
        var current = currentScene;
        if (!registerHistory && history.Count > 0)
        {
            history.RemoveAt(history.Count - 1);
        }

        run.Times.Begin(Measure.Total);
        await run.Step(() => TransitionStart(argument, isSceneBack));

        // Before the first scene has been registered there is nothing to leave, and the change ends there.
        var prev = current ?? throw new InvalidOperationException("The first scene has not been registered.");
        await LeaveScenes(run, prev);
        await PruneScenes(run, prev);
        if (await MakeCurrent(run, identifier) is not { Instance: { } sceneObject } target)
        {
            return;
        }

        run.Times.Begin(Measure.Prepare);
        await PrepareScene(target, () => run.CancellableStep(sceneObject.Prepare));
        run.Times.Finish(Measure.Prepare);
        if (prev != target && prevSceneArgument?.Cache is not true)
        {
            await Tolerate(() => UnloadScene(prev).WaitAsync(run.Token));
        }

        await run.Step(CleanUp);
        await run.Step(TransitionWait);
        await Reveal(run, target, sceneObject);
        await Unguarded(() =>
        {
            EnterScene(target);
            return Task.CompletedTask;
        });
        WriteTimes($"{prev.Identifier} → {target.Identifier}", run.Times);
        PreLoadScene(argument.PreLoadScenes).Forget();
    }

    internal async Task<bool> HandleTransitionFromLoadedScenes()
    {
        foreach (var scene in LoadedScenesInstances)
        {
            if (scene is { IsEnable: true, Instance: ITransitionHandler handler } && !await handler.HandleTransition())
            {
                WriteConsole($"Transition cancel request from : {scene.Identifier}");
                return false;
            }
        }

        return true;
    }

    private async Task LeaveScenes(Run run, SceneInstance<TScenes> prev)
    {
        // A cancelled run may have left a load or an unload under way, which would change the tables under this one.
        await Frame.Until(() => engineOperations == 0, run.Token);

        run.Times.Begin(Measure.Leave);
        SceneInstance<TScenes>[] leaving = run.Mode == LoadSceneMode.Single ? [prev, .. appendSceneInstances] : [prev];
        foreach (var scene in leaving.Distinct())
        {
            await LeaveScene(scene, () => run.Step(() => scene.Instance!.Leave()));
        }

        run.Times.Finish(Measure.Leave);
    }

    private async Task PruneScenes(Run run, SceneInstance<TScenes> prev)
    {
        if (run.Mode == LoadSceneMode.Single)
        {
            loadedScenes.Clear();
            appendSceneInstances.Clear();
            cacheScenes.Clear();
            return;
        }

        foreach (var scene in loadedScenes.Values.Where(IsUnloadTarget).ToArray())
        {
            await LogFailure(() => UnloadScene(scene));
            if (scene.Identifier is { } identifier)
            {
                loadedScenes.Remove(identifier);
            }
        }

        // The target and the scenes to preload are those of the latest change: one begun as this one was cancelled
        // must not find its own target unloaded.
        bool IsUnloadTarget(SceneInstance<TScenes> scene) =>
            EngineUtility.IsNull(scene.Instance)
            || (scene != prev
                && !scene.Identifier.Equals(TransitionTarget)
                && !cacheScenes.Contains(scene)
                && !currentSceneArgument!.PreLoadScenes.Any(kept => kept.Equals(scene.Identifier)));
    }

    /// <summary>Finds or loads the target and hands it its argument. Null when there is no usable scene.</summary>
    private async Task<SceneInstance<TScenes>?> MakeCurrent(Run run, TScenes identifier)
    {
        run.Times.Begin(Measure.Load);
        if (await FindOrLoad(run, identifier) is not { } target)
        {
            return null;
        }

        if (target.GetScene() is not { } scene)
        {
            Debug.LogErrorFormat("[ {0} ] : Failed to get Scene information.", identifier);
            return null;
        }

        if (target.Instance is not { } sceneObject)
        {
            Debug.LogErrorFormat("[ {0} ] : SceneBase class does not exist.", scene.Path);
            return null;
        }

        run.Token.ThrowIfCancellationRequested();
        SetSceneActive(scene);
        await Unguarded(() => sceneObject.SetArgument(run.Argument));
        currentScene = target;
        sceneObject.SetSceneBack(run.IsSceneBack);
        history.Add(run.Argument);
        await Frame.Next(run.Token);
        run.Token.ThrowIfCancellationRequested();
        run.Times.Finish(Measure.Load);
        return target;
    }

    internal static void SetSceneActive(SceneHandle? scene)
    {
        if (scene is { IsValid: true })
        {
            SceneLoader.ActiveScene = scene;
        }
    }

    private async Task<SceneInstance<TScenes>?> FindOrLoad(Run run, TScenes identifier)
    {
        if (GetSceneInstance(identifier) is { } loaded)
        {
            // A scene is listed before its Initialize has ended, and must not be prepared until it has: the change
            // joins that load, and a failure of it is a failed load.
            return loadingScenes.GetValueOrDefault(identifier) is { IsCompleted: false }
                ? await LoadScene(identifier, run.Mode)
                : loaded;
        }

        var fresh = await LoadScene(identifier, run.Mode);
        if (fresh != null && run.Argument.Cache)
        {
            cacheScenes.Enqueue(fresh);
        }

        return fresh;
    }

    private async Task Reveal(Run run, SceneInstance<TScenes> target, ISceneBase<TScenes> sceneObject)
    {
        target.Enable();
        TransitionTarget = null;
        await Frame.Next();

        // Once a later run has begun, the cover is that run's to lift.
        if (!IsSuperseded())
        {
            await LogFailure(sceneObject.OnTransition);
        }

        if (!IsSuperseded())
        {
            await LogFailure(() => TransitionFinish(run.Argument, run.IsSceneBack));
        }

        run.Token.ThrowIfCancellationRequested();

        bool IsSuperseded() => run.Token.IsCancellationRequested && run.Number != startedRuns;
    }

    /// <summary>
    /// Runs a step that has no guard of its own: its failure ends the change and is logged where the change ends, but
    /// for a cancellation of the step's own, which would end it without a word and is logged here.
    /// </summary>
    private static async Task<T> Unguarded<T>(Func<Task<T>> step)
    {
        try
        {
            return await step();
        }
        catch (OperationCanceledException cancelled)
        {
            Debug.LogException(cancelled);
            throw;
        }
    }

    private static Task Unguarded(Func<Task> step) => Unguarded(async () =>
    {
        await step();
        return true;
    });

    private static void WriteTimes(string title, TimeDiagnostics times)
    {
        times.Finish(Measure.Total);
        WriteConsole($"{title} ({times.GetTime(Measure.Total):F2}ms)\n\n{times.BuildDetailText()}");
    }

    private sealed record Run(
        ISceneArgument<TScenes> Argument,
        LoadSceneMode Mode,
        bool IsSceneBack,
        CancellationToken Token)
    {
        public required int Number { get; init; }

        public TimeDiagnostics Times { get; } = new();

        /// <summary>Logs any failure of the step, a cancellation too, then ends the run if it is cancelled.</summary>
        public async Task Step(Func<Task> step)
        {
            await LogFailure(step);
            Token.ThrowIfCancellationRequested();
        }

        /// <summary>Runs a step whose cancellation, by whoever, ends the run; other failures are logged.</summary>
        public async Task CancellableStep(Func<Task> step)
        {
            await Tolerate(step);
            Token.ThrowIfCancellationRequested();
        }
    }
}
