/*
 * Checks how the client turns what comes back over HTTP into a payload or an error. Some tests
 * start a BackendServer whose Intercept answers ahead of the real handlers, make one call through
 * a device, and compare the error's code, HTTP code and wait. Two others need answers that an
 * ordinary handler would not write, so they play the server by hand on a TcpListener and call
 * HttpExchange.Send directly. There the order matters: start sending without awaiting, accept,
 * read the request, write the answer, and only then await the result, or the test would wait on
 * itself.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class ClientTests : ServerTest
{
    /// <summary>
    /// The constructor alone decides, so no server is needed: an exception from it counts as a
    /// refusal. The host 127.0.0.1.example begins like a loopback address but is an ordinary name,
    /// so a check by prefix would fail here.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:7420", true)]
    [InlineData("http://localhost:7420/", true)]
    [InlineData("https://games.example/orbelin", true)]
    [InlineData("http://192.168.1.4:7420", false)]
    [InlineData("http://127.0.0.1.example", false)]
    [InlineData("file:///tmp", false)]
    public void Plain_http_is_accepted_for_loopback_only(string url, bool accepted) =>
        Assert.Equal(accepted, Record.Exception(() => new BackendClient(new Uri(url)).Dispose()) is null);

    /// <summary>
    /// With a wait of 1 the client goes again by itself, giving 2 calls and no error; with 60 it
    /// stops after 1 call and hands the wait to the caller.
    /// </summary>
    [Theory]
    [InlineData(429, 1, 2, 0u)]
    [InlineData(429, 60, 1, 60u)]
    [InlineData(503, 1, 2, 0u)]
    [InlineData(503, 60, 1, 60u)]
    public async Task A_call_told_to_come_back_soon_waits_and_goes_again(int status, int wait, int calls, uint told)
    {
        var answered = 0;
        await using var server = await BackendServer.Start(new()
        {
            Release = Release,
            DataFolder = null,
            Intercept = async (context, next) =>
            {
                if (Interlocked.Increment(ref answered) > 1)
                {
                    await next(context);
                    return;
                }

                // As the server refuses: the wait in the body, and in the header for whatever lies between.
                context.Response.StatusCode = status;
                context.Response.Headers.RetryAfter = $"{wait}";
                await context.Response.WriteAsync(Busy(status, (uint)wait));
            },
        });
        var device = NewDevice(server);

        var (payload, error) = await device.LogIn(device.UserCode, create: true);

        Assert.Equal((calls, told), (answered, error?.RetryAfterSeconds ?? 0));
        // The login creates the account only when the second request reaches the real handler; a
        // refused one has no payload.
        Assert.Equal(told == 0, payload?.NewlyCreated == true);
    }

    /// <summary>
    /// A status of 0 makes the server drop the connection. The error's HTTP code is that of a
    /// failed answer only: "&lt;html&gt;" under 502 reports 502, but under 200 it reports 0. A body
    /// without an errorCode leaves the default value.
    /// </summary>
    [Theory]
    [InlineData(500, """{"code":500,"errorCode":1123,"errorMessage":"x"}""", 500, (PlayFabErrorCode)1123)]
    [InlineData(503, "", 503, default(PlayFabErrorCode))]
    [InlineData(500, """{"code":500}""", 500, default(PlayFabErrorCode))]
    [InlineData(502, "<html>", 502, JsonParseError)]
    [InlineData(200, "", 0, Unknown)]
    [InlineData(200, "<html>", 0, JsonParseError)]
    [InlineData(200, "{}", 0, JsonParseError)]
    [InlineData(0, "", 0, ConnectionError)]
    public async Task All_but_a_payload_is_an_error(int status, string body, int httpCode, PlayFabErrorCode code)
    {
        await using var server = await BackendServer.Start(new()
        {
            Release = Release,
            DataFolder = null,
            Intercept = async (context, _) =>
            {
                if (status == 0)
                {
                    context.Abort();
                    return;
                }

                context.Response.StatusCode = status;
                await context.Response.WriteAsync(body);
            },
        });

        var error = await NewDevice(server).Call(Operations.GetTime, new()).FailsWith(code);

        Assert.Equal(httpCode, error.HttpCode);
    }

    /// <summary>
    /// The header says 60 in both cases, yet the second error has no wait, and its HTTP code is 0
    /// although the status line said 429: once the body parses as a refusal, its fields alone
    /// count.
    /// </summary>
    [Theory]
    [InlineData("""{"code":429,"status":"TooManyRequests","errorCode":1199,"retryAfterSeconds":60}""", 429, 60u)]
    [InlineData("""{"errorCode":1199}""", 0, null)]
    public async Task A_refusal_says_what_its_body_says_and_no_more(string body, int httpCode, uint? wait)
    {
        await using var server = await BackendServer.Start(new()
        {
            Release = Release,
            DataFolder = null,
            Intercept = async (context, _) =>
            {
                context.Response.StatusCode = 429;
                context.Response.Headers.RetryAfter = "60";
                await context.Response.WriteAsync(body);
            },
        });

        var error = await NewDevice(server).Call(Operations.GetTime, new()).FailsWith((PlayFabErrorCode)1199);

        Assert.Equal((httpCode, httpCode == 0 ? null : "TooManyRequests"), (error.HttpCode, error.HttpStatus));
        Assert.Equal(wait, error.RetryAfterSeconds);
    }

    [Theory]
    [InlineData("429 Too Many Requests")]
    [InlineData("200 OK")]
    public async Task An_answer_whose_body_breaks_off_fails_to_connect_whatever_its_status(string statusLine)
    {
        // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only after
        // Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = HttpExchange.CreateClient();
        var url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/api/GetTime";

        var sending = HttpExchange.Send(client, new(HttpMethod.Post, url) { Content = new StringContent("{}") });
        using var server = await listener.AcceptSocketAsync();
        await server.ReceiveAsync(new byte[4096]);
        // The header promises 100 bytes and 12 follow, so neither the 429 nor the Retry-After may
        // reach the error.
        await server.SendAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {statusLine}\r\nRetry-After: 60\r\nContent-Length: 100\r\n\r\n{{\"code\":429,"));
        // Ending the stream makes the client see the body cut short instead of waiting for the
        // other 88 bytes.
        server.Shutdown(SocketShutdown.Send);
        var error = (await sending).Error!;

        Assert.Equal((0, ConnectionError, null), (error.HttpCode, error.Error, error.RetryAfterSeconds));
    }

    [Fact]
    public async Task An_answer_too_large_to_keep_fails_to_connect_and_says_why()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = HttpExchange.CreateClient();
        var url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/storage/save";

        // The client refuses the answer by its length alone, with an error that has no cause beneath it.
        var sending = HttpExchange.Send(client, new(HttpMethod.Put, url) { Content = new ByteArrayContent([1, 2]) });
        using var server = await listener.AcceptSocketAsync();
        await server.ReceiveAsync(new byte[4096]);
        // No body follows and the socket stays open, so only the announced 1,073,741,824 bytes can
        // cause the failure; the client's buffer limit must stay below that.
        await server.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {1 << 30}\r\n\r\n"));
        var error = (await sending).Error!;

        Assert.Equal(ConnectionError, error.Error);
        Assert.Contains("buffer", error.ErrorMessage);
    }

    /// <summary>
    /// The status text is the enum's name, so 429 gives "TooManyRequests"; the error code is the
    /// same for either status.
    /// </summary>
    private static string Busy(int status, uint wait) => JsonSerializer.Serialize(
        new ErrorBody(status, $"{(HttpStatusCode)status}", TooManyAttempts, "Busy: try again later.", null, wait),
        Wire.Json);
}
