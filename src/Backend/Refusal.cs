/*
 * Carries an error answer as an exception: the factory methods pair an HTTP status with a PlayFab
 * code and a message, from which the body for the client is built at once. They return the
 * exception, and the caller must throw it. A wait is rounded up to whole seconds and is at least
 * 1, so 0.2 seconds gives 1 and 90.5 gives 91.
 */
using System.Net;
using PlayFab;

namespace Backend;

/// <summary>Ends a request with an error for the client, and undoes what the request has written.</summary>
internal sealed class Refusal(HttpStatusCode status, PlayFabErrorCode code, string message) : Exception(message)
{
    public ErrorBody Body { get; private init; } = new((int)status, status.ToString(), code, message);

    public static Refusal BadRequest(string message) =>
        new(HttpStatusCode.BadRequest, PlayFabErrorCode.BadRequest, message);

    public static Refusal NotFound(string what) =>
        new(HttpStatusCode.NotFound, PlayFabErrorCode.NotFound, $"There is no such {what}.");

    public static Refusal Forbidden(string message) =>
        new(HttpStatusCode.Forbidden, PlayFabErrorCode.Forbidden, message);

    public static Refusal NotLoggedIn() =>
        new(HttpStatusCode.Unauthorized, PlayFabErrorCode.NotLoggedIn, "The ticket is missing, unknown or expired.");

    public static Refusal WrongCredentials() =>
        new(HttpStatusCode.Unauthorized, PlayFabErrorCode.WrongCredentials, "The credentials match no account.");

    /// <summary>The caller asks too much too often, and may try again after the wait.</summary>
    public static Refusal TooManyRequests(TimeSpan wait, string message = "Too many requests: try again later.") =>
        new Refusal(HttpStatusCode.TooManyRequests, PlayFabErrorCode.TooManyAttempts, message)
            .With(retryAfterSeconds: (uint)Math.Max(1, Math.Ceiling(wait.TotalSeconds)));

    /// <summary>
    /// Returns a new refusal and leaves this one as it was, so the result is the one to throw. Both
    /// values are replaced: an argument left out clears what an earlier call set.
    /// </summary>
    public Refusal With(Dictionary<string, string[]>? details = null, uint? retryAfterSeconds = null) =>
        new(status, code, Message)
        {
            Body = Body with { ErrorDetails = details, RetryAfterSeconds = retryAfterSeconds },
        };
}
