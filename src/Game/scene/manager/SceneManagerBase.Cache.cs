/*
 * Keeps recently used scenes loaded and loads likely next ones ahead of time. A transition puts a
 * freshly loaded target into cacheScenes when its argument allows it, and scenes in that queue
 * survive the pruning of later changes. Preloaded scenes do not enter the queue: they are kept
 * because the current argument names them. One preload runs at a time, and the next one or a
 * transition cancels it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Extensions;
using Reactive;

namespace Modules.Scene;

public abstract partial class SceneManagerBase<TInstance, TScenes>
{
    private FixedQueue<SceneInstance<TScenes>> cacheScenes = null!;
    private CancellationTokenSource? preLoadCancelSource;

    /// <summary>Read once, when the manager is made.</summary>
    protected virtual int CacheSize => 3;

    public bool HasCache(TScenes scene) => cacheScenes.Any(cached => scene.Equals(cached.Identifier));

    /// <summary>A stream that, when subscribed, unloads the scenes that are cached now.</summary>
    public Observable<Unit> UnloadAllCacheScene()
    {
        // The copy lets the unloads take records out of the queue while the rest are still being
        // started.
        var cached = cacheScenes.ToArray();
        return ObservableEx.FromAsyncTask(_ => Task.WhenAll(cached.Select(UnloadScene)));
    }

    internal void UnloadCacheScene(SceneInstance<TScenes> scene)
    {
        // The current scene must stay loaded, so it goes back into the queue instead.
        if (scene == currentScene)
        {
            cacheScenes.Enqueue(scene);
            return;
        }

        if (scene.Identifier is not null)
        {
            cacheScenes.Remove(scene);
        }

        UnloadScene(scene).Forget();
    }

    internal async Task PreLoadScene(TScenes[] scenes)
    {
        if (preLoadCancelSource is { IsCancellationRequested: false } running)
        {
            running.Cancel();
            running.Dispose();
        }

        // Made even for an empty list, so that a transition to a scene with no preloads still
        // replaces the earlier source.
        preLoadCancelSource = new CancellationTokenSource();
        var token = preLoadCancelSource.Token;
        if (scenes.IsEmpty())
        {
            return;
        }

        var stopwatch = Stopwatch.StartNew();
        var lines = new StringBuilder();
        // The filter is lazy: a scene is tested when its turn comes, after the loads before it.
        foreach (var scene in scenes.Where(scene => !IsSceneLoaded(scene) && !HasCache(scene)))
        {
            await PreLoadCore(scene, lines);
            try
            {
                await Frame.Next(token);
            }
            catch (OperationCanceledException)
            {
                // A preload that a newer one or a scene change has cancelled stops after the scene it loaded.
            }

            if (token.IsCancellationRequested)
            {
                return;
            }
        }

        WriteConsole($"PreLoad Complete ({stopwatch.Elapsed.TotalMilliseconds:F2}ms)\n\n{lines}");
    }

    internal async Task PreLoadCore(TScenes scene, StringBuilder lines)
    {
        var stopwatch = Stopwatch.StartNew();
        // A failed load is reported inside LoadScene and gives null, so the remaining scenes are
        // still tried.
        await LoadScene(scene, LoadSceneMode.Additive);
        lines.AppendLine(CultureInfo.CurrentCulture, $"{scene} ({stopwatch.Elapsed.TotalMilliseconds:F2}ms)");
    }
}
