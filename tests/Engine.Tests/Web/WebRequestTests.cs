using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TestHost host = new();

    public WebRequestTests() => listener.Start();

    private string Url => $"http://{listener.LocalEndpoint}/";

    public void Dispose()
    {
        listener.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData("200 OK", 4, WebRequestResult.Success, 200)]
    [InlineData("404 Not Found", 4, WebRequestResult.ProtocolError, 404)]
    [InlineData("200 OK", 99, WebRequestResult.ConnectionError, 0)]
    public void The_result_tells_an_answer_from_a_refusal_and_a_cut(
        string status, int promisedLength, WebRequestResult result, int code)
    {
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptSocketAsync();
            await client.ReceiveAsync(new byte[4096]);
            await client.SendAsync(
                Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {promisedLength}\r\n\r\nbody"));
        });
        using var request = WebRequest.Get(Url);

        host.Await(request.Send());

        Assert.Equal((result, code), (request.Result, request.ResponseCode));
        Assert.Equal("body"u8, request.DownloadHandler!.Data!);
    }

    [Fact]
    public void A_silent_server_ends_in_a_time_out_or_an_abort()
    {
        using var aborted = WebRequest.Get(Url);
        using var timed = new WebRequest(Url) { TimeoutSeconds = 1 };
        var both = Task.WhenAll(aborted.Send(), timed.Send());

        aborted.Abort();
        Assert.True(aborted.IsDone);
        host.Await(both);

        Assert.Equal(("Request aborted", "Request timeout"), (aborted.Error, timed.Error));
    }
}
