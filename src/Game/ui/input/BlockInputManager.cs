/*
 * Keeps the ids of the held input locks and tells subscribers when the first is taken or the last
 * goes. A caller draws an id from GetNextBlockingId, hands it to Lock and later to Unlock, as
 * BlockInput does. OnCreate ties the exception log to ForceUnlock, which may thus empty the set
 * while callers still hold their ids.
 */
using System.Diagnostics;
using Extensions;
using Modules.Devkit.LogHandler;

namespace Modules.InputControl;

/// <summary>Counts input locks. A logged exception frees them all, so that no failure jams the game.</summary>
public sealed class BlockInputManager : Singleton<BlockInputManager>
{
    private ulong nextBlockingId;
    private readonly HashSet<ulong> blockingIds;
    private Subject<bool>? onUpdateStatus;
    private Dictionary<ulong, string> trackInputBlock = null!;

    private BlockInputManager() => blockingIds = [];

    public bool IsBlocking => blockingIds.Count > 0;

    /// <summary>Carries each change between blocked and free.</summary>
    public Observable<bool> OnUpdateStatusAsObservable() => onUpdateStatus ??= new();

    /// <summary>In a development build, the call stack that took each held lock.</summary>
    public IReadOnlyDictionary<ulong, string> GetTrackContents() => trackInputBlock;

    /// <summary>
    /// Ids count up from 1 and aren't reused, so a late Unlock after ForceUnlock can't free a newer
    /// lock.
    /// </summary>
    public ulong GetNextBlockingId() => ++nextBlockingId;

    public void Lock(ulong blockingId)
    {
        var wasBlocking = IsBlocking;
        blockingIds.Add(blockingId);
        if (Debug.debugBuild)
        {
            trackInputBlock[blockingId] = CallerStack();
        }

        // Only a change is reported: of locks 1 and 2, the first alone raises true, and the second
        // release alone raises false.
        if (IsBlocking != wasBlocking)
        {
            onUpdateStatus?.OnNext(IsBlocking);
        }
    }

    public void Unlock(ulong blockingId)
    {
        if (!IsBlocking)
        {
            return;
        }

        var wasBlocking = IsBlocking;
        blockingIds.Remove(blockingId);
        if (Debug.debugBuild)
        {
            trackInputBlock.Remove(blockingId);
        }

        if (IsBlocking != wasBlocking)
        {
            onUpdateStatus?.OnNext(IsBlocking);
        }
    }

    public void ForceUnlock()
    {
        if (!IsBlocking)
        {
            return;
        }

        blockingIds.Clear();
        if (Debug.debugBuild)
        {
            trackInputBlock.Clear();
        }

        onUpdateStatus?.OnNext(false);
    }

    protected override void OnCreate()
    {
        trackInputBlock = [];
        ApplicationLogHandler.Instance.OnReceivedExceptionAsObservable()
            .Subscribe(_ => ForceUnlock())
            .AddTo(Disposable);
    }

    private static string CallerStack()
    {
        // The leading frames from this namespace are dropped, so the trace starts at the code that
        // asked for the lock.
        var callers = new StackTrace().GetFrames()
            .SkipWhile(frame => frame.GetMethod()?.DeclaringType?.Namespace == typeof(BlockInput).Namespace);
        return new StackTrace(callers).ToString().FixLineEnd()!.Trim();
    }
}
