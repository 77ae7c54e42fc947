namespace Reactive;

/// <summary>Cancellable operations as streams of one value. Disposing a subscription cancels the operation.</summary>
public static class ObservableEx
{
    /// <summary>Each subscription starts a run of its own.</summary>
    public static Observable<Unit> FromAsyncTask(Func<CancellationToken, Task> actionAsync) =>
        Observable.Defer(() => StartAsync(actionAsync));

    /// <inheritdoc cref="FromAsyncTask(Func{CancellationToken, Task})"/>
    public static Observable<T> FromAsyncTask<T>(Func<CancellationToken, Task<T>> functionAsync) =>
        Observable.Defer(() => StartAsync(functionAsync));

    /// <summary>Starts the operation now, whether or not anybody subscribes.</summary>
    public static Observable<Unit> StartAsync(Func<CancellationToken, Task> actionAsync) => StartAsync(async token =>
    {
        await actionAsync(token);
        return Unit.Default;
    });

    /// <inheritdoc cref="StartAsync(Func{CancellationToken, Task})"/>
    public static Observable<T> StartAsync<T>(Func<CancellationToken, Task<T>> functionAsync)
    {
        var cancellation = new CancellationTokenSource();
        var run = Run();
        return Observable.Create<T>(observer =>
        {
            _ = Deliver(run, observer);
            return Disposable.Create(cancellation.Cancel);
        });

        async Task<T> Run() => await functionAsync(cancellation.Token);
    }

    private static async Task Deliver<T>(Task<T> run, Observer<T> observer)
    {
        try
        {
            observer.OnNext(await run);
            observer.OnCompleted();
        }
        catch (Exception exception)
        {
            observer.OnCompleted(exception);
        }
    }
}
