/*
 * Opens scenes over the current one and takes them away again. Append just loads a scene and lists
 * its record; AppendTransition and UnloadTransition make a covered change of it through
 * StartOverlayChange, which first lets the loaded scenes refuse. They share the run counters and
 * cancellation token with ordinary transitions, so Transition is dropped while one of them runs.
 * UnloadAppendScene takes a record off the list before the unload begins, and the subscription in
 * AppendModuleInitialize drops a record whose unload was started elsewhere.
 */
using Extensions;
using Modules.Scene.Diagnostics;
using Reactive;
using Measure = Modules.Scene.Diagnostics.TimeDiagnostics.Measure;

namespace Modules.Scene;

// Appended scenes lie on top of the current one, and leave it and the history as they are.
public abstract partial class SceneManagerBase<TInstance, TScenes>
{
    private List<SceneInstance<TScenes>> appendSceneInstances = null!;

    public IReadOnlyList<SceneInstance<TScenes>> AppendSceneInstances => appendSceneInstances;

    /// <summary>Each subscription appends the scene and gets its record, or null when the load failed.</summary>
    public Observable<SceneInstance<TScenes>?> Append(TScenes identifier, bool activeOnLoad) =>
        ObservableEx.FromAsyncTask(token => AppendCore(identifier, activeOnLoad, null, token));

    /// <inheritdoc cref="Append(TScenes, bool)"/>
    public Observable<SceneInstance<TScenes>?> Append<TArgument>(TArgument argument, bool activeOnLoad)
        where TArgument : ISceneArgument<TScenes>
    {
        return ObservableEx.FromAsyncTask(token => AppendCore(argument.Identifier, activeOnLoad, GiveArgument, token));

        async Task GiveArgument(SceneInstance<TScenes> scene)
        {
            // A scene without a scene object is still appended; its argument is dropped.
            if (scene.Instance != null)
            {
                await scene.Instance.SetArgument(argument);
            }
        }
    }

    /// <summary>Under the cover, switches every scene off and appends, prepares and enters another.</summary>
    public void AppendTransition<TArgument>(TArgument sceneArgument)
        where TArgument : ISceneArgument<TScenes> =>
        StartOverlayChange(token => AppendTransitionCore(sceneArgument, token));

    public void ForceAppendTransition<TArgument>(TArgument sceneArgument)
        where TArgument : ISceneArgument<TScenes>
    {
        // The cancellation must come first: it sets the count of running changes to zero, and
        // without that StartOverlayChange would drop the new call.
        TransitionCancel();
        AppendTransition(sceneArgument);
    }

    /// <summary>Under the cover, leaves and unloads an appended scene and returns to a loaded one.</summary>
    public void UnloadTransition(TScenes transitionScene, SceneInstance<TScenes>? unloadSceneInstance)
    {
        if (unloadSceneInstance != null)
        {
            StartOverlayChange(token => UnloadTransitionCore(transitionScene, unloadSceneInstance, token));
        }
    }

    /// <summary>
    /// An entity that lies in no appended scene gives a null record, and the call then does
    /// nothing.
    /// </summary>
    public void UnloadTransition(TScenes transitionScene, Entity? partOfScene) =>
        UnloadTransition(transitionScene, FindAppendSceneInstance(partOfScene));

    public void ForceUnloadTransition(TScenes transitionScene, SceneInstance<TScenes>? unloadSceneInstance)
    {
        TransitionCancel();
        UnloadTransition(transitionScene, unloadSceneInstance);
    }

    public void UnloadAppendScene(ISceneBase<TScenes> scene, bool deactivateSceneObjects)
    {
        // Compares scene objects by reference; one that was not appended is ignored.
        if (appendSceneInstances.Find(each => each.Instance == scene) is { } sceneInstance)
        {
            UnloadAppendScene(sceneInstance, deactivateSceneObjects);
        }
    }

    public void UnloadAppendScene(SceneInstance<TScenes> sceneInstance, bool deactivateSceneObjects)
    {
        if (!appendSceneInstances.Contains(sceneInstance))
        {
            return;
        }

        // The unload is not awaited, so switching the roots off here hides the scene at once
        // instead of some frames later.
        if (deactivateSceneObjects)
        {
            sceneInstance.Disable();
        }

        // Removed before the unload starts, so that the handler in AppendModuleInitialize does not
        // find the record and warn of a forced release.
        appendSceneInstances.Remove(sceneInstance);
        UnloadScene(sceneInstance).Forget();
    }

    public SceneInstance<TScenes>? FindAppendSceneInstance(Entity? target) =>
        target.OrNull()?.Owner.Scene is { } scene ? appendSceneInstances.Find(each => each.GetScene() == scene) : null;

    private void AppendModuleInitialize() => OnUnloadSceneCompleteAsObservable().Subscribe(scene =>
    {
        // Still listed here means that the unload did not come through UnloadAppendScene, for
        // example UnloadScene called with the identifier. The record is dropped so that the list
        // does not keep a scene that is gone.
        if (appendSceneInstances.Contains(scene))
        {
            WriteConsole($"[Unload Warning] {scene.Identifier} is force release.", LogType.Warning);
            appendSceneInstances.Remove(scene);
        }
    }).AddTo(Disposable);

    private void StartOverlayChange(Func<CancellationToken, Task> change)
    {
        if (!IsTransition)
        {
            Start(Run);
        }

        async Task Run(CancellationToken token)
        {
            // Tells this run from later ones. If run 4 is cancelled and run 5 starts, startedRuns
            // is 5 when run 4 ends, so run 4 leaves the target that run 5 may have set; with no
            // later run it clears its own, after a failure too.
            var number = startedRuns;
            try
            {
                if (await HandleTransitionFromLoadedScenes())
                {
                    await change(token);
                }
            }
            finally
            {
                TransitionTarget = number == startedRuns ? null : TransitionTarget;
            }
        }
    }

    private async Task<SceneInstance<TScenes>?> AppendCore(
        TScenes? identifier,
        bool activeOnLoad,
        Func<SceneInstance<TScenes>, Task>? setArgumentCallback,
        CancellationToken token)
    {
        // An argument may name no scene; nothing is loaded then.
        if (identifier is null)
        {
            return null;
        }

        var times = new TimeDiagnostics();
        times.Begin(Measure.Append);
        SceneInstance<TScenes>? scene;
        try
        {
            // Given up on, the load runs on to its end alone, and the scene it gives is not appended.
            scene = await LoadScene(identifier.Value, LoadSceneMode.Additive, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return null;
        }

        if (scene is null)
        {
            return null;
        }

        // Listed before the argument is handed over: if SetArgument throws, the scene stays among
        // the appended ones, still switched off.
        appendSceneInstances.Add(scene);
        if (setArgumentCallback != null)
        {
            await setArgumentCallback(scene);
        }

        times.Finish(Measure.Append);
        WriteConsole($"{identifier} ({times.GetTime(Measure.Append):F2}ms)(Additive)");
        // LoadScene hands the scene over switched off, so with activeOnLoad false it stays hidden
        // until the caller enables the record.
        if (activeOnLoad)
        {
            scene.Enable();
        }

        return scene;
    }

    private async Task AppendTransitionCore<TArgument>(TArgument argument, CancellationToken token)
        where TArgument : ISceneArgument<TScenes>
    {
        var times = new TimeDiagnostics();
        times.Begin(Measure.Total);
        TransitionTarget = argument.Identifier;
        await TransitionStart(argument, isSceneBack: false);
        token.ThrowIfCancellationRequested();
        // Done once the screen is covered and before the load, so the new scene is not among those
        // switched off. The copy is taken first because Disable changes the flag that the filter
        // reads.
        LoadedScenesInstances.Where(each => each.IsEnable).ToArray().ForEach(each => each.Disable());
        token.ThrowIfCancellationRequested();

        times.Begin(Measure.Load);
        // Append does nothing until subscribed to; FirstAsync subscribes, which starts the load,
        // and takes its one result. A null result skips Prepare and Enter, but the cover is lifted
        // all the same.
        var scene = await Append(argument, activeOnLoad: true).FirstAsync(token);
        times.Finish(Measure.Load);
        token.ThrowIfCancellationRequested();
        if (scene != null)
        {
            times.Begin(Measure.Prepare);
            await PrepareScene(scene, () => scene.Instance!.Prepare());
            times.Finish(Measure.Prepare);
        }

        token.ThrowIfCancellationRequested();
        await TransitionFinish(argument, isSceneBack: false);
        token.ThrowIfCancellationRequested();
        if (scene != null)
        {
            EnterScene(scene);
        }

        WriteTimes($"Append Transition: {argument.Identifier}", times);
    }

    private async Task UnloadTransitionCore(TScenes returnTo, SceneInstance<TScenes> appended, CancellationToken token)
    {
        // Cancelled while the scenes were asked: nothing is covered yet, and nothing will take a cover down.
        token.ThrowIfCancellationRequested();
        var target = GetSceneInstance(returnTo);
        var times = new TimeDiagnostics();
        times.Begin(Measure.Total);
        // The cover gets the argument of the scene being returned to, so that scene's loading
        // animation setting applies, not that of the appended one.
        await TransitionStart(target?.Instance?.GetArgument(), isSceneBack: false);
        token.ThrowIfCancellationRequested();

        times.Begin(Measure.Leave);
        // Leave is awaited before the unload starts, so the scene object can still use its scene.
        await LeaveScene(appended, () => appended.Instance!.Leave());
        times.Finish(Measure.Leave);
        UnloadAppendScene(appended, deactivateSceneObjects: true);
        token.ThrowIfCancellationRequested();
        if (target is null)
        {
            Debug.LogErrorFormat("UnloadTransition target scene not found.\n{0}", returnTo);
            return;
        }

        TransitionTarget = target.Identifier;
        // Turns on again what AppendTransition switched off; a target that is already on is left
        // as it is.
        target.Enable();
        var sceneObject = target.Instance!;
        await sceneObject.OnTransition();
        token.ThrowIfCancellationRequested();
        // The type argument is spelled out because a null gives the compiler nothing to infer it
        // from.
        await TransitionFinish<ISceneArgument<TScenes>>(null, isSceneBack: false);
        token.ThrowIfCancellationRequested();
        sceneObject.Enter();
        WriteTimes($"Unload Transition: {appended.Identifier}", times);
    }
}
