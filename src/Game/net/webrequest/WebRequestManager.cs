using Extensions;

namespace Modules.Net.WebRequest;

/// <summary>The base of the client of one web API. It runs calls in turn or side by side, and retries them.</summary>
public abstract partial class WebRequestManager<TInstance, TWebRequest> : Singleton<TInstance>
    where TInstance : WebRequestManager<TInstance, TWebRequest>
    where TWebRequest : class, IWebRequestClient, IDisposable, new()
{
    public enum RequestErrorHandle
    {
        /// <summary>Tries again without counting it, and so without limit.</summary>
        None,
        Retry,
        Cancel,
    }

    private readonly List<TWebRequest> requestList = [];
    private readonly List<TWebRequest> requestQueue = [];
    private CancellationTokenSource? cancellationTokenSource;

    public string? HostUrl { get; private set; }

    public DataCompressType CompressRequestData { get; private set; }

    public DataCompressType CompressResponseData { get; private set; }

    public DataFormat Format { get; private set; } = DataFormat.MessagePack;

    /// <summary>Copied into every client as they are.</summary>
    public Dictionary<string, (bool Encrypted, string? Value)> Headers { get; } = [];

    public int RetryCount { get; private set; } = 3;

    public float RetryDelaySeconds { get; private set; } = 2;

    public virtual void SetHostUrl(string hostUrl) => HostUrl = hostUrl;

    public virtual void SetFormat(DataFormat format) => Format = format;

    public virtual void SetRetryCount(int retryCount) => RetryCount = retryCount;

    public virtual void SetRetryDelaySeconds(int seconds) => RetryDelaySeconds = seconds;

    public void SetRequestDataCompress(DataCompressType compressType) => CompressRequestData = compressType;

    public void SetResponseDataCompress(DataCompressType compressType) => CompressResponseData = compressType;

    /// <param name="url">The path below <see cref="HostUrl"/>.</param>
    protected TWebRequest SetupWebRequest(string url, IDictionary<string, object?>? urlParams)
    {
        var webRequest = new TWebRequest();
        webRequest.Initialize(PathUtility.Combine(HostUrl, url), Format);
        webRequest.SetRequestDataCompress(CompressRequestData);
        webRequest.SetResponseDataCompress(CompressResponseData);
        Headers.ForEach(header => webRequest.Headers.Add(header));
        urlParams?.ForEach(parameter => webRequest.UrlParams.Add(parameter));
        return webRequest;
    }

    protected Task<TResult?> Get<TResult>(
        TWebRequest webRequest, bool parallel, IProgress<float>? progress)
        where TResult : class =>
        Call(webRequest, Method.Get, () => webRequest.Get<TResult>(progress), parallel);

    protected Task<TResult?> Post<TResult, TContent>(
        TWebRequest webRequest, TContent content, bool parallel, IProgress<float>? progress)
        where TResult : class =>
        Call(webRequest, Method.Post, () => webRequest.Post<TResult, TContent>(content, progress), parallel);

    protected Task<TResult?> Put<TResult, TContent>(
        TWebRequest webRequest, TContent content, bool parallel, IProgress<float>? progress)
        where TResult : class =>
        Call(webRequest, Method.Put, () => webRequest.Put<TResult, TContent>(content, progress), parallel);

    protected Task<TResult?> Patch<TResult, TContent>(
        TWebRequest webRequest, TContent content, bool parallel, IProgress<float>? progress)
        where TResult : class =>
        Call(webRequest, Method.Patch, () => webRequest.Patch<TResult, TContent>(content, progress), parallel);

    protected Task<TResult?> Delete<TResult>(
        TWebRequest webRequest, bool parallel, IProgress<float>? progress)
        where TResult : class =>
        Call(webRequest, Method.Delete, () => webRequest.Delete<TResult>(progress), parallel);

    protected virtual Task WaitNetworkReachable(CancellationToken token) => Task.CompletedTask;

    /// <summary>Announces each attempt that is made before any retry has been counted.</summary>
    protected virtual void OnStart(TWebRequest webRequest)
    {
    }

    protected virtual void OnComplete<TResult>(TWebRequest webRequest, TResult result, double totalMilliseconds)
    {
    }

    /// <summary>Decides what follows a failed attempt.</summary>
    protected virtual Task<RequestErrorHandle> WaitErrorHandling(TWebRequest webRequest) =>
        Task.FromResult(RequestErrorHandle.None);

    protected virtual void OnRetry(TWebRequest webRequest)
    {
    }

    protected virtual void OnRetryLimit(TWebRequest webRequest)
    {
    }

    protected virtual void OnError(TWebRequest webRequest)
    {
    }

    protected virtual void OnCancel()
    {
    }
}
