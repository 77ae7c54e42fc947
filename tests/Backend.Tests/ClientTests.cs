using Microsoft.AspNetCore.Http;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class ClientTests : ServerTest
{
    [Theory]
    [InlineData("http://127.0.0.1:7420", true)]
    [InlineData("http://localhost:7420/", true)]
    [InlineData("https://games.example/orbelin", true)]
    [InlineData("http://192.168.1.4:7420", false)]
    [InlineData("http://127.0.0.1.example", false)]
    [InlineData("file:///tmp", false)]
    public void Plain_http_is_accepted_for_loopback_only(string url, bool accepted) =>
        Assert.Equal(accepted, Record.Exception(() => new BackendClient(new Uri(url)).Dispose()) is null);

    [Theory]
    [InlineData(1, 2, 0u)]
    [InlineData(60, 1, 60u)]
    public async Task A_call_told_to_come_back_soon_waits_and_goes_again(int wait, int calls, uint told)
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

                context.Response.StatusCode = 429;
                context.Response.Headers.RetryAfter = $"{wait}";
            },
        });
        var device = NewDevice(server);

        var (payload, error) = await device.LogIn(device.UserCode, create: true);

        Assert.Equal((calls, told), (answered, error?.RetryAfterSeconds ?? 0));
        Assert.Equal(told == 0, payload?.NewlyCreated == true);
    }

    [Theory]
    [InlineData(500, """{"code":500,"errorCode":1123,"errorMessage":"x"}""", 500, (PlayFabErrorCode)1123)]
    [InlineData(503, "", 503, Unknown)]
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
}
