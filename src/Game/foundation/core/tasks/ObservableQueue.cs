using Reactive;

namespace Modules.ReactiveExtension;

/// <summary>Runs streams to their ends in the order of their adding, a limited number at a time.</summary>
public sealed class ObservableQueue(int maxParallelizationCount = 3)
{
    private readonly Queue<QueueItem> processingQueue = new();
    private readonly List<QueueItem> runningList = [];
    private Subject<Unit>? onComplete;

    public void Add(
        Observable<Unit> observable,
        Action onStart,
        Action onFinish,
        Action<Exception> onError) =>
        processingQueue.Enqueue(new QueueItem(observable, onStart, onFinish, onError));

    /// <summary>
    /// A stream that runs what is queued now. An item's failure goes to that item's handler alone. The queue is
    /// cleared last, once the run has ended in any way.
    /// </summary>
    public Observable<Unit> Start()
    {
        var items = processingQueue.ToArray();
        return ObservableEx.FromAsyncTask(token => RunAll(items, token))
            .Do(
                onCompleted: result =>
                {
                    if (result.IsSuccess)
                    {
                        onComplete?.OnNext(Unit.Default);
                    }
                },
                onDispose: Clear);
    }

    public void Clear()
    {
        runningList.Clear();
        processingQueue.Clear();
    }

    public Observable<Unit> OnCompleteAsObservable() => onComplete ??= new();

    private async Task RunAll(QueueItem[] items, CancellationToken token) =>
        await Task.WhenAll(items.Select(item => Run(item, token)));

    private async Task Run(QueueItem item, CancellationToken token)
    {
        await Frame.Until(() => TakeTurn(item), token);
        item.OnStart();
        runningList.Add(item);

        // Disposing the run stops the waiting only: the item itself goes on to its end.
        Result? outcome = null;
        _ = item.Observable.OnErrorResumeAsFailure().Subscribe(_ => { }, result => outcome = result);
        await Frame.Until(() => outcome != null, token);

        if (outcome!.Value.Exception is { } failure)
        {
            item.OnError(failure);
        }
        else
        {
            item.OnComplete();
        }

        runningList.Remove(item);
    }

    private bool TakeTurn(QueueItem item) =>
        !processingQueue.TryPeek(out var head)
        || (runningList.Count < maxParallelizationCount && head == item && processingQueue.TryDequeue(out _));

    private sealed class QueueItem(
        Observable<Unit> observable,
        Action onStart,
        Action onComplete,
        Action<Exception> onError)
    {
        public Observable<Unit> Observable { get; } = observable;

        public Action OnStart { get; } = onStart;

        public Action OnComplete { get; } = onComplete;

        public Action<Exception> OnError { get; } = onError;
    }
}
