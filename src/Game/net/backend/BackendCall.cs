using Contract;
using Extensions;
using Modules.PlayFabBridge;
using PlayFab;
using Services;

namespace PlayFabExtensions;

/// <summary>What the commands have in common: calling from the frame loop, and reporting a failure.</summary>
internal static class BackendCall
{
    public static BackendClient Client => Application.GetService<BackendClient>();

    public static Task<BackendResult<LoginResult>> LogIn(string userCode, bool create, string? transferCode = null) =>
        Frame.Track(Client.Login(new LoginRequest(userCode, create, DeviceLogin.Secret, transferCode)));

    public static Task<BackendResult<TResult>> Send<TRequest, TResult>(
        this Operation<TRequest, TResult> operation,
        TRequest request,
        AuthenticationContext? context = null)
        where TResult : class =>
        Frame.Track(Client.Call(operation, request, context));

    /// <returns>The payload; or null, after opening the error dialog and logging the error behind the text.</returns>
    public static async Task<T?> OrReport<T>(this Task<BackendResult<T>> call, string failureText)
        where T : class =>
        (await call).OrReport(failureText);

    /// <returns>The payload; or null, after opening the error dialog and logging the error behind the text.</returns>
    public static T? OrReport<T>(this BackendResult<T> result, string failureText)
        where T : class
    {
        if (!result.HasError())
        {
            return result.Payload;
        }

        PlayFabManager.ThrowError(result.Error);
        LogFailure(failureText, result.Error);
        return null;
    }

    /// <summary>Logs what a call yielded, if anything, behind the text.</summary>
    public static T? Logged<T>(this T? result, string successText)
        where T : class
    {
        if (result is not null)
        {
            PlayFabLog.Log(successText + result.ToJson(indented: true));
        }

        return result;
    }

    public static void LogFailure(string failureText, PlayFabError? error) =>
        PlayFabLog.Error(failureText + error?.ToJson(indented: true));
}
