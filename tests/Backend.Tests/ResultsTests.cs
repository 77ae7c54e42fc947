/*
 * Tests Succeeds and FailsWith on ready-made replies, without a server. Each hands back the value
 * or the error when the reply is of the kind asked for, and otherwise throws xunit's
 * FailException, whose exact text is compared here.
 */
using Xunit.Sdk;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>A reply that a test did not expect is told with what was expected and what came.</summary>
public sealed class ResultsTests
{
    private static readonly BackendResult<string> Success = new("done");

    /// <summary>
    /// No value and an error make a refusal. Its code, status and message return in the texts
    /// expected below, as in "TooManyAttempts (429 TooManyRequests)", so they change together.
    /// </summary>
    private static readonly BackendResult<string> Refusal = new(null, new PlayFabError
    {
        HttpCode = 429,
        HttpStatus = "TooManyRequests",
        Error = TooManyAttempts,
        ErrorMessage = "Too many requests.",
    });

    [Fact]
    public async Task The_reply_that_came_is_taken_and_another_is_told_in_words()
    {
        Assert.Equal("done", await Task.FromResult(Success).Succeeds());
        Assert.Same(Refusal.Error, await Task.FromResult(Refusal).FailsWith(TooManyAttempts));

        (Func<Task> Check, string Message)[] wrong =
        [
            (() => Task.FromResult(Success).FailsWith(TooManyAttempts),
                "Expected a refusal with TooManyAttempts, but the call succeeded with done"),
            (() => Task.FromResult(Refusal).FailsWith(WrongCredentials),
                "Expected a refusal with WrongCredentials, but the call was refused with TooManyAttempts (429 "
                + "TooManyRequests): Too many requests."),
            (() => Task.FromResult(Refusal).Succeeds(),
                "Expected the call to succeed, but it was refused with TooManyAttempts (429 TooManyRequests): Too "
                + "many requests."),
        ];
        // The checks are stored as functions because each has to run inside ThrowsAsync, which
        // accepts exactly a FailException and no derived type.
        foreach (var (check, message) in wrong)
        {
            Assert.Equal(message, (await Assert.ThrowsAsync<FailException>(check)).Message);
        }
    }
}
