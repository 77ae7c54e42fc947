using Extensions;

namespace Modules.Net.WebRequest;

/// <summary>
/// A call carried out with the engine's web request. Unless a subclass switches it off, the query, the flagged headers
/// and both bodies are encrypted with one key that all clients share.
/// </summary>
public abstract partial class EngineWebRequestClient : IWebRequestClient, IDisposable
{
    protected Engine.WebRequest? request;
    protected bool encryptHeader = true;
    protected bool encryptUriQuery = true;
    protected bool encryptBody = true;
    protected bool decryptResponse = true;

    private static readonly RunLocal<AesCryptoKey?> cryptoKey = new();

    ~EngineWebRequestClient() => Dispose();

    public Method Method { get; private set; }

    public string HostUrl { get; private set; } = null!;

    public string? Url { get; private set; }

    public IDictionary<string, (bool Encrypted, string? Value)> Headers { get; private set; } = null!;

    public IDictionary<string, object?> UrlParams { get; private set; } = null!;

    /// <summary>The body of the latest attempt, exactly as it was sent.</summary>
    public byte[]? RequestData { get; private set; }

    public DataCompressType CompressRequestData { get; private set; }

    public DataCompressType CompressResponseData { get; private set; }

    public DataFormat Format { get; private set; }

    public virtual int TimeOutSeconds => 10;

    public string? StatusCode => request?.ResponseHeaders?.GetValueOrDefault("STATUS");

    public bool IsConnecting { get; private set; }

    public bool IsCanceled { get; private set; }

    public Exception? Error { get; private set; }

    public bool IsDisposed { get; private set; }

    private static AesCryptoKey CryptoKey => cryptoKey.Value!;

    public static void SetCryptoKey(AesCryptoKey key) => cryptoKey.Value = key;

    public virtual void Initialize(string hostUrl, DataFormat format)
    {
        (HostUrl, Format) = (hostUrl, format);
        Headers = new OrderedDictionary<string, (bool, string?)>();
        UrlParams = new OrderedDictionary<string, object?>();
        IsConnecting = false;
        IsCanceled = false;
    }

    public void SetMethod(Method method) => Method = method;

    public void SetRequestDataCompress(DataCompressType compressType) => CompressRequestData = compressType;

    public void SetResponseDataCompress(DataCompressType compressType) => CompressResponseData = compressType;

    public void Cancel(bool throwException)
    {
        IsCanceled = true;
        request?.Abort();
        if (throwException)
        {
            throw Error = new EngineWebRequestErrorException(request ?? new Engine.WebRequest(HostUrl));
        }
    }

    public string GetUrlParamsString() => string.Concat(UrlParams.Select(entry => $"{entry.Key} = {entry.Value}\n"));

    public string GetHeaderString() => string.Concat(
        from header in Headers
        let value = header.Value.Encrypted ? header.Value.Value.Decrypt(CryptoKey, escape: false) : header.Value.Value
        select $"{header.Key} = {value}\n");

    public string? GetBodyString() => request is not null && RequestData is [_, ..] body
        ? new BodyCodec(Format, CompressRequestData).DescribeBody(encryptBody ? body.Decrypt(CryptoKey)! : body)
        : null;

    public virtual void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            request?.Dispose();
            GC.SuppressFinalize(this);
        }
    }

    protected void SetHeader(string key, string value, bool encrypt) =>
        Headers[key] = encryptHeader && encrypt ? (true, value.Encrypt(CryptoKey, escape: false)) : (false, value);

    /// <summary>Called for every attempt.</summary>
    protected virtual void RegisterDefaultHeader()
    {
    }

    /// <summary>Called for every attempt.</summary>
    protected virtual void RegisterDefaultUrlParams()
    {
    }
}
