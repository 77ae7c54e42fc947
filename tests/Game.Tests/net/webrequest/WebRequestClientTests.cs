/*
 * Checks how a web request client builds, sends and decodes its calls. Create sets up a client for
 * a path on the test server, and Get, Post, Put and Delete return an attempt, a function that
 * sends the request when it is called with a token. After awaiting it, the tests compare the
 * client's state, such as Error, StatusCode and RequestData, with what the server received.
 */
using System.Globalization;
using Extensions;
using Modules.Net.WebRequest;

namespace Game.Tests.Net;

public sealed class WebRequestClientTests : WebRequestTest
{
    // Long enough for LZ4 to take it on.
    private static readonly string[] Content = [new('a', 200), "b"];

    /// <summary>
    /// The bytes are the expected start of the body once decrypted, which shows the format and
    /// compression used. JSON under MessagePackLZ4 still starts with its bracket, so that
    /// compression leaves JSON as it is.
    /// </summary>
    [Theory]
    [InlineData(DataFormat.Json, DataCompressType.None, new byte[] { (byte)'[' })]
    [InlineData(DataFormat.Json, DataCompressType.MessagePackLZ4, new byte[] { (byte)'[' })]
    [InlineData(DataFormat.Json, DataCompressType.GZip, new byte[] { 0x1F, 0x8B })]
    [InlineData(DataFormat.MessagePack, DataCompressType.None, new byte[] { 0x92 })]
    [InlineData(DataFormat.MessagePack, DataCompressType.MessagePackLZ4, new byte[] { 0xC7 })]
    [InlineData(DataFormat.MessagePack, DataCompressType.Deflate, new byte[] { 0x9B })]
    public void A_body_is_serialised_compressed_and_encrypted_and_the_answer_undone(
        DataFormat format, DataCompressType compression, byte[] start)
    {
        using var client = Create("echo", format);
        client.SetRequestDataCompress(compression);
        client.SetResponseDataCompress(compression);
        var attempt = client.Post<string[], string[]>(Content, progress: null);
        // Post has sent nothing yet: the body is built when the attempt is called.
        Assert.Null(client.GetBodyString());

        Assert.Equal(Content, Host.Await(attempt(default)));

        Assert.Equal(client.RequestData, Assert.Single(Received).Body);
        Assert.Equal(start, client.RequestData.Decrypt(Key)![..start.Length]);
        Assert.Equal($"[\"{Content[0]}\",\"b\"]", client.GetBodyString());
        Assert.Equal(("HTTP/1.1 200 OK", null), (client.StatusCode, client.Error));
        Assert.Equal(1, client.UploadHandlers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_parameter_is_one_token_and_flagged_headers_are_encrypted(bool encrypted)
    {
        using var client = encrypted ? Create("echo?old") : Create("echo?old").Unencrypted();
        client.UrlParams["a"] = 1.5;
        client.UrlParams["b"] = null;

        // The server reads "1.5" on a machine that writes "1,5".
        var machine = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new("de-DE");
        try
        {
            Assert.Null(Host.Await(client.Get<string>(progress: null)(default)));
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }

        // A pair is encrypted or escaped as a whole, so its "=" turns into %3D and a bare "&"
        // separates the pairs. The query "old" given in the url is gone.
        var query = encrypted ? $"{Token("a=1.5")}&{Token("b=")}" : "a%3D1.5&b%3D";
        Assert.EndsWith($"/echo?{query}", Assert.Single(Server.Requests()));
        var headers = Assert.Single(Received).Headers;
        var token = encrypted ? "secret".Encrypt(Key, escape: false) : "secret";
        Assert.Equal((token, "open"), (headers["Token"], headers["Plain"]));
        // The text shows the header unencrypted, although the server received it as a token.
        Assert.StartsWith("Token = secret\n", client.GetHeaderString());
        Assert.EndsWith("\nb = \n", client.GetUrlParamsString());
        Assert.Null(client.Error);
        Assert.Null(Host.Await(client.Delete<string>(progress: null)(default)));
        Assert.Equal(0, client.UploadHandlers);

        string Token(string pair) => Uri.EscapeDataString(pair.Encrypt(Key, escape: false)!);
    }

    [Fact]
    public void A_failed_attempt_yields_nothing_and_its_error_outlasts_the_next()
    {
        using var client = Create("echo", DataFormat.Json);
        // The same attempt is called twice below, so it has to build a fresh request each time.
        var attempt = client.Put<string, string>("again", progress: null);
        FailNext(1);

        Assert.Null(Host.Await(attempt(default)));
        Assert.False(client.IsConnecting);
        Assert.Equal("HTTP/1.1 503 Service Unavailable", client.StatusCode);

        Assert.Equal("again", Host.Await(attempt(default)));
        // The second call succeeded, yet Error still holds the 503. A null result or StatusCode
        // tells about the latest attempt; Error does not.
        Assert.Contains("503", client.Error!.Message);
        Assert.EndsWith("/echo", client.Url);
    }

    [Theory]
    [InlineData("7", DataCompressType.None, "55")]
    [InlineData("é", DataCompressType.None, "true")]
    [InlineData("\u0693", DataCompressType.None, "2 bytes that are not MessagePack.")]
    [InlineData("\u0003\0", DataCompressType.Deflate, "")]
    public void An_answer_that_does_not_decode_is_shown_and_kept_as_the_error(
        string answer, DataCompressType compression, string shown)
    {
        using var client = Create("odd").Unencrypted();
        client.SetResponseDataCompress(compression);
        Server.Answer("odd", 200, answer);

        var errors = Host.ExpectErrors(() => Assert.Null(Host.Await(client.Delete<string[]>(progress: null)(default))));

        // The message shows what the bytes hold as MessagePack where that can be read: the
        // character "7" is the byte 55, which MessagePack reads as the number 55, not as an array
        // of strings.
        Assert.Contains($"MessagePack Deserialize Failed.\n\n{shown}", Assert.Single(errors).Message);
        Assert.NotNull(client.Error);
    }

    [Fact]
    public void Cancelling_aborts_the_attempt()
    {
        using var client = Create("slow");
        // The held answer keeps the attempt under way, so Cancel meets a request that is still
        // connecting.
        Server.Hold("slow");
        Host.Patience = TimeSpan.Zero;
        var attempt = client.Get<string>(progress: null)(default);
        Assert.True(client.IsConnecting);

        var error = Assert.Throws<EngineWebRequestErrorException>(() => client.Cancel(throwException: true));

        Assert.Same(error, client.Error);
        // The error is thrown by Cancel itself; the attempt ends with null instead of throwing it
        // again.
        Assert.Null(Host.Await(attempt));
        Assert.Equal((true, false), (client.IsCanceled, client.IsConnecting));
    }

    [Fact]
    public void A_request_that_cannot_be_built_fails_the_attempt()
    {
        using var client = Create("echo");
        // The key is taken away after Create, so the failure comes while the request is built. It
        // is thrown to the caller, unlike a failed answer, which yields null, and nothing reaches
        // the server.
        EngineWebRequestClient.SetCryptoKey(null!);

        Assert.ThrowsAny<Exception>(() => Host.Await(client.Get<string>(progress: null)(default)));
        Assert.Empty(Server.Requests());
    }

    private Client Create(string path, DataFormat format = DataFormat.MessagePack)
    {
        var client = new Client();
        client.Initialize(Server.ContentUrl + path, format);
        return client;
    }
}
