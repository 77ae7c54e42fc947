namespace Backend.Tests;

internal static class Results
{
    public static T Succeeded<T>(this BackendResult<T> result)
        where T : class
    {
        Assert.Null(result.Error);
        Assert.NotNull(result.Payload);
        return result.Payload;
    }

    public static async Task<T> Succeeds<T>(this Task<BackendResult<T>> call)
        where T : class =>
        (await call).Succeeded();

    public static async Task<PlayFabError> FailsWith<T>(this Task<BackendResult<T>> call, PlayFabErrorCode code)
        where T : class
    {
        var (payload, error) = await call;
        Assert.Null(payload);
        Assert.Equal(code, error?.Error);
        return error!;
    }
}
