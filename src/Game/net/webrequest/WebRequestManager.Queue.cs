using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.Net.WebRequest;

public abstract partial class WebRequestManager<TInstance, TWebRequest>
{
    /// <summary>Every call that is running or waiting yields null.</summary>
    public void CancelAll()
    {
        // A cancelled call resumes at once and its caller may make another, so the lists are emptied first.
        var (source, running) = (cancellationTokenSource, requestList.ToList());
        cancellationTokenSource = null;
        requestList.Clear();
        requestQueue.Clear();

        source?.Cancel();
        running.ForEach(webRequest => webRequest.Cancel(throwException: false));
        OnCancel();
    }

    private async Task<TResult?> Call<TResult>(
        TWebRequest webRequest, Method method, Func<Func<CancellationToken, Task<TResult?>>> takeAttempt, bool parallel)
        where TResult : class
    {
        using (webRequest)
        {
            webRequest.SetMethod(method);
            return await Request(webRequest, takeAttempt(), parallel);
        }
    }

    private async Task<TResult?> Request<TResult>(
        TWebRequest webRequest, Func<CancellationToken, Task<TResult?>> attempt, bool parallel)
        where TResult : class
    {
        if (cancellationTokenSource is null || cancellationTokenSource.IsCancellationRequested)
        {
            cancellationTokenSource = new();
        }

        var token = cancellationTokenSource.Token;
        try
        {
            await (parallel ? Task.CompletedTask : WaitQueueingRequest(webRequest, token));
            await WaitNetworkReachable(token);
            if (webRequest.IsCanceled)
            {
                return null;
            }

            requestList.Add(webRequest);
            var stopwatch = Stopwatch.StartNew();
            var result = await AttemptUntilSettled(webRequest, attempt, token);
            if (result != null)
            {
                OnComplete(webRequest, result, stopwatch.Elapsed.TotalMilliseconds);
            }

            return result;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        finally
        {
            requestList.Remove(webRequest);
        }
    }

    private async Task<TResult?> AttemptUntilSettled<TResult>(
        TWebRequest webRequest, Func<CancellationToken, Task<TResult?>> attempt, CancellationToken token)
        where TResult : class
    {
        var retries = 0;
        while (true)
        {
            if (retries == 0)
            {
                OnStart(webRequest);
            }

            var result = await attempt(token);
            if (result != null || webRequest.IsCanceled)
            {
                return result;
            }

            var decision = await DecideAfterFailure(webRequest, retries);
            if (decision == RequestErrorHandle.Cancel)
            {
                return null;
            }

            retries += decision == RequestErrorHandle.Retry ? 1 : 0;
            await Frame.Delay(RetryDelaySeconds, token);
            OnRetry(webRequest);
        }
    }

    private Task<RequestErrorHandle> DecideAfterFailure(TWebRequest webRequest, int retries)
    {
        if (webRequest.Error != null)
        {
            OnError(webRequest);
        }

        if (retries < RetryCount)
        {
            return WaitErrorHandling(webRequest);
        }

        OnRetryLimit(webRequest);
        return Task.FromResult(RequestErrorHandle.Cancel);
    }

    private async Task WaitQueueingRequest(TWebRequest webRequest, CancellationToken token)
    {
        requestQueue.Add(webRequest);
        try
        {
            await Frame.Until(
                () => webRequest.IsCanceled || (requestList.Count == 0 && requestQueue.IndexOf(webRequest) == 0),
                token);
        }
        finally
        {
            requestQueue.Remove(webRequest);
        }
    }
}
