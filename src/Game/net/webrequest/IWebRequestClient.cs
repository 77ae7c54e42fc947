namespace Modules.Net.WebRequest;

/// <summary>
/// One call to a web API. Each operation gives a function, and each invocation of that is one attempt, which yields
/// null unless it brought a result.
/// </summary>
public interface IWebRequestClient
{
    /// <summary>Only reported: the operation decides what is sent.</summary>
    Method Method { get; }

    /// <summary>The address of the call, without a query.</summary>
    string HostUrl { get; }

    /// <summary>The whole address of the latest attempt.</summary>
    string? Url { get; }

    IDictionary<string, (bool Encrypted, string? Value)> Headers { get; }

    IDictionary<string, object?> UrlParams { get; }

    DataCompressType CompressRequestData { get; }

    DataCompressType CompressResponseData { get; }

    DataFormat Format { get; }

    int TimeOutSeconds { get; }

    /// <summary>The response's "STATUS" header.</summary>
    string? StatusCode { get; }

    bool IsConnecting { get; }

    bool IsCanceled { get; }

    /// <summary>The failure of the latest attempt that failed. A later attempt does not clear it.</summary>
    Exception? Error { get; }

    void Initialize(string hostUrl, DataFormat format);

    void SetMethod(Method method);

    void SetRequestDataCompress(DataCompressType compressType);

    void SetResponseDataCompress(DataCompressType compressType);

    Func<CancellationToken, Task<TResult?>> Get<TResult>(IProgress<float>? progress)
        where TResult : class;

    Func<CancellationToken, Task<TResult?>> Post<TResult, TContent>(TContent content, IProgress<float>? progress)
        where TResult : class;

    Func<CancellationToken, Task<TResult?>> Put<TResult, TContent>(TContent content, IProgress<float>? progress)
        where TResult : class;

    Func<CancellationToken, Task<TResult?>> Patch<TResult, TContent>(
        TContent content, IProgress<float>? progress)
        where TResult : class;

    Func<CancellationToken, Task<TResult?>> Delete<TResult>(IProgress<float>? progress)
        where TResult : class;

    void Cancel(bool throwException);

    string GetUrlParamsString();

    string GetHeaderString();

    string? GetBodyString();
}
