using Contract;
using Extensions;
using Modules.PlayFabBridge;
using PlayFab;
using Modules.TextData;
using Orbelin.Client;
using Services;

namespace PlayFabExtensions;

/// <summary>What the commands have in common: calling from the frame loop, and reporting a failure.</summary>
internal static class BackendCall
{
    /// <summary>Up to this long in all, a call that the server asks to wait goes again by itself.</summary>
    public static readonly TimeSpan LongestPatience = TimeSpan.FromSeconds(90);

    public static BackendClient Client => Application.GetService<BackendClient>();

    /// <summary>
    /// Makes the call again for as long as a busy server asks for a short wait, saying beside the loading icon how
    /// many seconds are left. A longer wait, or one past <see cref="LongestPatience"/>, is the answer.
    /// </summary>
    public static async Task<BackendResult<T>> Patiently<T>(Func<Task<BackendResult<T>>> call)
        where T : class
    {
        var waited = TimeSpan.Zero;
        while (true)
        {
            var result = await call();
            if (WaitAsked(result.Error) is not { } wait || waited + wait > LongestPatience)
            {
                return result;
            }

            waited += wait;
            try
            {
                for (var left = (int)wait.TotalSeconds; left > 0; left--)
                {
                    LoadingIconManager.Instance?.Say(TextData.Format(TextData.Common.ServerBusy_Retrying, left));
                    await Frame.DelayUnscaled(1);
                }
            }
            finally
            {
                LoadingIconManager.Instance?.Say(null);
            }
        }
    }

    /// <summary>How long the server asks the caller to wait before the same call, if it does.</summary>
    public static TimeSpan? WaitAsked(PlayFabError? error) =>
        error is { HttpCode: 429, RetryAfterSeconds: { } seconds } ? TimeSpan.FromSeconds(seconds) : null;

    /// <summary>Both logins ask for the account's own info, and for nothing else.</summary>
    public static Task<BackendResult<LoginResult>> LogIn(string userCode, bool create, string? transferCode) =>
        Frame.Track(Client.Login(new LoginRequest(
            userCode, create, DeviceLogin.Secret, transferCode, new CombinedInfoRequest(GetUserAccountInfo: true))));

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
        PlayFabLog.Error(failureText + error.ToJson(indented: true));
}
