using Xunit.Sdk;

namespace Backend.Tests;

/// <summary>What a call was expected to give, and what came instead, in the words of a failed test.</summary>
internal static class Results
{
    public static T Succeeded<T>(this BackendResult<T> result)
        where T : class =>
        result is { Payload: { } payload, Error: null }
            ? payload
            : throw FailException.ForFailure($"Expected the call to succeed, but it {Came(result)}");

    public static async Task<T> Succeeds<T>(this Task<BackendResult<T>> call)
        where T : class =>
        (await call).Succeeded();

    public static async Task<PlayFabError> FailsWith<T>(this Task<BackendResult<T>> call, PlayFabErrorCode code)
        where T : class
    {
        var result = await call;
        return result is { Payload: null, Error: { } error } && error.Error == code
            ? error
            : throw FailException.ForFailure($"Expected a refusal with {code}, but the call {Came(result)}");
    }

    private static string Came<T>(BackendResult<T> result)
        where T : class => result switch
        {
            { Error: { } error } =>
                $"was refused with {error.Error} ({error.HttpCode} {error.HttpStatus}): {error.ErrorMessage}",
            { Payload: { } payload } => $"succeeded with {payload}",
            _ => "gave neither a payload nor an error",
        };
}
