using System.Diagnostics;
using Extensions;
using Modules.Devkit.LogHandler;

namespace Modules.InputControl;

/// <summary>Counts input locks. A logged exception frees them all, so that no failure jams the game.</summary>
public sealed class BlockInputManager : Singleton<BlockInputManager>
{
    private readonly HashSet<ulong> blockingIds = [];
    private Dictionary<ulong, string> trackInputBlock = null!;
    private Subject<bool>? onUpdateStatus;
    private ulong nextBlockingId;

    private BlockInputManager()
    {
    }

    public bool IsBlocking => blockingIds.Count > 0;

    /// <summary>Carries each change between blocked and free.</summary>
    public Observable<bool> OnUpdateStatusAsObservable() => onUpdateStatus ??= new();

    /// <summary>In a development build, the call stack that took each held lock.</summary>
    public IReadOnlyDictionary<ulong, string> GetTrackContents() => trackInputBlock;

    public ulong GetNextBlockingId() => ++nextBlockingId;

    public void Lock(ulong blockingId)
    {
        if (Debug.isDebugBuild)
        {
            trackInputBlock[blockingId] = CallerStack();
        }

        if (blockingIds.Add(blockingId) && blockingIds.Count == 1)
        {
            onUpdateStatus?.OnNext(true);
        }
    }

    public void Unlock(ulong blockingId)
    {
        if (!IsBlocking)
        {
            return;
        }

        var removed = blockingIds.Remove(blockingId);
        if (Debug.isDebugBuild)
        {
            trackInputBlock.Remove(blockingId);
        }

        if (removed && !IsBlocking)
        {
            onUpdateStatus?.OnNext(false);
        }
    }

    public void ForceUnlock()
    {
        if (!IsBlocking)
        {
            return;
        }

        blockingIds.Clear();
        if (Debug.isDebugBuild)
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
        var callers = new StackTrace().GetFrames()
            .SkipWhile(frame => frame.GetMethod()?.DeclaringType?.Namespace == typeof(BlockInput).Namespace);
        return new StackTrace(callers).ToString().FixLineEnd()!.Trim();
    }
}
