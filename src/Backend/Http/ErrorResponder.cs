using System.Globalization;
using System.Net;
using System.Text.Json;
using Backend.Features;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using PlayFab;

namespace Backend.Http;

/// <summary>Gives every answer a request id, and every failure an error body.</summary>
internal sealed class ErrorResponder(Action<string>? onFault, RequestLimits limits)
{
    // What SQLite says when the disk has no room for a write.
    private const int DiskFull = 13;

    private readonly Shortage shortage = new(onFault);

    public async Task Guard(HttpContext context, RequestDelegate next)
    {
        context.Response.Headers[Wire.RequestIdHeader] = context.TraceIdentifier;
        try
        {
            await next(context);
        }
        catch (Exception exception) when (exception is ConnectionResetException or OperationCanceledException)
        {
            context.Abort();
        }
        catch (Exception exception) when (!context.Response.HasStarted)
        {
            var body = Explain(exception, context).Body;
            context.Response.StatusCode = body.Code;
            if (body.RetryAfterSeconds is { } wait)
            {
                context.Response.Headers.RetryAfter = wait.ToString(CultureInfo.InvariantCulture);
            }

            var mayBeOverLimit = MayLeaveBodyOverLimit(context);
            if (mayBeOverLimit)
            {
                context.Response.Headers.Connection = "close";
            }

            // With its length, a proxy knows that the answer is whole without waiting for the rest of the body.
            await context.Response.Send(Wire.MediaType, JsonSerializer.SerializeToUtf8Bytes(body, Wire.Json));
            await context.Response.CompleteAsync();
            if (!mayBeOverLimit)
            {
                await TakeRestOfBody(context);
            }
        }
    }

    /// <summary>
    /// A refusal may come before the body is read. The server drains such a body after the answer, but past the limit
    /// it drops the connection unannounced, and the client would send its next request into it.
    /// </summary>
    private static bool MayLeaveBodyOverLimit(HttpContext context) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true
        && !(context.Request.ContentLength
            <= context.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize);

    /// <summary>
    /// Takes what is left of a body within the limit, at the pace that a body is held to. A caller that sends the
    /// whole body before it reads the answer, as a proxy does, would otherwise find the connection reset under the
    /// answer, once the server gave up waiting for it to stop sending.
    /// </summary>
    private async Task TakeRestOfBody(HttpContext context)
    {
        if (context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody != true)
        {
            return;
        }

        try
        {
            await context.Request.Discard(limits);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            context.Abort();
        }
    }

    private Refusal Explain(Exception exception, HttpContext context)
    {
        switch (exception)
        {
            case Refusal refusal:
                return refusal;
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new Refusal(HttpStatusCode.RequestEntityTooLarge, PlayFabErrorCode.TooLarge, exception.Message);
            case BadHttpRequestException:
                return Refusal.BadRequest("The body is broken or incomplete.");
            case SqliteException { SqliteErrorCode: DiskFull }:
                // Nothing of the request was stored, and the operator has to make room.
                onFault?.Invoke($"Request {context.TraceIdentifier} to {context.Request.Path} found the disk full.");
                return FreeSpace.Full();
            case var _ when Shortage.Is(exception):
                shortage.Tell($"Request {context.TraceIdentifier} to {context.Request.Path}", exception);
                return new Refusal(
                        HttpStatusCode.ServiceUnavailable, PlayFabErrorCode.TooManyAttempts, "The server is busy.")
                    .With(retryAfterSeconds: (uint)TransferGate.BusyWait.TotalSeconds);
            default:
                // The query, the headers and the body hold the secrets; the path holds none.
                onFault?.Invoke($"Request {context.TraceIdentifier} to {context.Request.Path} failed: {exception}");
                return new Refusal(HttpStatusCode.InternalServerError, PlayFabErrorCode.ServerFault, "Server fault.");
        }
    }
}
