using System.Diagnostics.CodeAnalysis;
using Extensions;

namespace Modules.Net.WebRequest;

public abstract partial class EngineWebRequestClient
{
    public Func<CancellationToken, Task<TResult?>> Get<TResult>(IProgress<float>? progress)
        where TResult : class => token => Attempt<TResult>("GET", progress, token);

    public Func<CancellationToken, Task<TResult?>> Post<TResult, TContent>(
        TContent content, IProgress<float>? progress)
        where TResult : class => token => Attempt<TResult, TContent>("POST", content, progress, token);

    public Func<CancellationToken, Task<TResult?>> Put<TResult, TContent>(
        TContent content, IProgress<float>? progress)
        where TResult : class => token => Attempt<TResult, TContent>("PUT", content, progress, token);

    public Func<CancellationToken, Task<TResult?>> Patch<TResult, TContent>(
        TContent content, IProgress<float>? progress)
        where TResult : class => token => Attempt<TResult, TContent>("PATCH", content, progress, token);

    public Func<CancellationToken, Task<TResult?>> Delete<TResult>(IProgress<float>? progress)
        where TResult : class => token => Attempt<TResult>("DELETE", progress, token);

    [MemberNotNull(nameof(request))]
    protected virtual void CreateWebRequest(string method)
    {
        var uri = BuildUri();
        request?.Dispose();
        request = new Engine.WebRequest(uri.AbsoluteUri, method) { TimeoutSeconds = TimeOutSeconds };
        RegisterDefaultHeader();
        foreach (var (name, (_, value)) in Headers)
        {
            request.SetRequestHeader(name.TrimEnd('\0'), value?.TrimEnd('\0') ?? "");
        }

        Url = request.Url;
    }

    /// <summary>Each parameter travels as one escaped token, its "=" included.</summary>
    protected virtual Uri BuildUri()
    {
        RegisterDefaultUrlParams();
        var tokens = UrlParams
            .Select(entry => FormattableString.Invariant($"{entry.Key}={entry.Value}"))
            .Select(pair => Uri.EscapeDataString(encryptUriQuery ? pair.Encrypt(CryptoKey, escape: false)! : pair));
        return new UriBuilder(new Uri(HostUrl)) { Query = string.Join('&', tokens) }.Uri;
    }

    protected virtual DownloadHandler CreateDownloadHandler() => new DownloadHandlerBuffer();

    protected virtual UploadHandler? CreateUploadHandler<TContent>(TContent content)
    {
        if (content is null)
        {
            return null;
        }

        var bytes = new BodyCodec(Format, CompressRequestData).Encode(content);
        RequestData = encryptBody ? bytes.Encrypt(CryptoKey)! : bytes;
        return new UploadHandler(RequestData);
    }

    // A call without a body never asks for an upload handler.
    private async Task<TResult?> Attempt<TResult>(string method, IProgress<float>? progress, CancellationToken token)
        where TResult : class
    {
        CreateWebRequest(method);
        request.DownloadHandler = CreateDownloadHandler();
        return await SendRequest<TResult>(request, progress, token);
    }

    private async Task<TResult?> Attempt<TResult, TContent>(
        string method, TContent content, IProgress<float>? progress, CancellationToken token)
        where TResult : class
    {
        CreateWebRequest(method);
        request.UploadHandler = CreateUploadHandler(content);
        request.DownloadHandler = CreateDownloadHandler();
        return await SendRequest<TResult>(request, progress, token);
    }

    private async Task<TResult?> SendRequest<TResult>(
        Engine.WebRequest sent, IProgress<float>? progress, CancellationToken token)
        where TResult : class
    {
        IsConnecting = true;
        try
        {
            return ReceiveResponse<TResult>(await sent.Send(progress, token));
        }
        catch (OperationCanceledException)
        {
            sent.Abort();
        }
        catch (Exception exception)
        {
            Error = exception;
        }
        finally
        {
            IsConnecting = false;
        }

        return null;
    }

    private TResult? ReceiveResponse<TResult>(byte[]? bytes)
        where TResult : class => bytes is [_, ..]
        ? new BodyCodec(Format, CompressResponseData)
            .Decode<TResult>(decryptResponse ? bytes.Decrypt(CryptoKey)! : bytes)
        : null;
}
