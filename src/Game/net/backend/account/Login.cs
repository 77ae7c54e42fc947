using Contract;
using Extensions;
using Modules.PlayFabBridge;
using PlayFab;
using Services;

namespace PlayFabExtensions.Api;

/// <summary>Logs in, or creates an account. Its caller decides what the player sees of a failure.</summary>
public sealed class Login
{
    public static string CreateNewUserId() =>
        $"{RandomUtility.RandomString(4)}-{RandomUtility.RandomString(4)}-{RandomUtility.RandomString(4)}";

    public async Task<Result> Execute(string? userCode)
    {
        var create = string.IsNullOrEmpty(userCode);
        while (true)
        {
            var customId = create ? CreateNewUserId() : userCode!;
            var answer = await BackendCall.LogIn(customId, create, transferCode: null);
            if (IsRefused(answer, create) && MayHaveLostAccounts)
            {
                answer = await MakeAgain(customId, answer);
            }

            if (IsRefused(answer, create) && await ReadmitDevice(customId))
            {
                answer = await BackendCall.LogIn(customId, create, transferCode: null);
            }

            if (answer.HasError())
            {
                BackendCall.LogFailure("Login failed.\n ", answer.Error);
                return new Result(null, null, answer.Error ?? new PlayFabError());
            }

            // A new code that turns out to be somebody's is drawn again.
            if (!create || answer.Payload!.NewlyCreated)
            {
                Adopt(answer.Payload!);
                DeviceLogin.Remember(customId);
                return new Result(customId, answer.Payload, null);
            }
        }
    }

    /// <summary>
    /// The server inside the game may have lost accounts: all of them when it found its file damaged without a sound
    /// copy, and those made after the copy that took the file's place. A joined server is not second-guessed.
    /// </summary>
    private static bool MayHaveLostAccounts =>
        Application.FindService<ServerDataDamage>() is { IsServerRunning: true }
        || Application.FindService<OwnServer>() is not null;

    private static bool IsRefused(BackendResult<LoginResult> answer, bool create) =>
        !create && answer.Error?.Error is PlayFabErrorCode.WrongCredentials;

    /// <summary>
    /// Makes the account of a save again, under its own code, on a server that has lost it. Where the account is still
    /// there, and only the device's secret does not open it, nothing is made and the refusal stands.
    /// </summary>
    private static async Task<BackendResult<LoginResult>> MakeAgain(string userCode, BackendResult<LoginResult> refusal)
    {
        var answer = await BackendCall.LogIn(userCode, create: true, transferCode: null);
        if (answer.Payload is { NewlyCreated: true })
        {
            PlayFabLog.Log($"The server had lost the account {userCode}, which has been made again.");
            return answer;
        }

        return answer.HasError() ? answer : refusal;
    }

    /// <summary>
    /// A device whose secret was lost, with the preferences that once held it, is let back into the account that its
    /// save names, by the server that runs inside this game. No other server is asked.
    /// </summary>
    private static async Task<bool> ReadmitDevice(string userCode)
    {
        if (Application.FindService<OwnServer>() is not { } server)
        {
            return false;
        }

        var secret = DeviceLogin.Secret;
        if (!await Frame.RunInBackground(() => server.AdmitDevice(userCode, secret)))
        {
            return false;
        }

        PlayFabLog.Warning(
            $"This device's secret did not open the account {userCode}; the game's own server took a new one.");
        return true;
    }

    private static void Adopt(LoginResult login)
    {
        if (login.NewlyCreated)
        {
            PlayFabLog.Log($"New account created.\n PlayFabId : {login.PlayFabId}");
        }

        if (login.EntityToken?.Entity is { } entity)
        {
            PlayFabManager.Instance.SetAuthContext(login.AuthenticationContext);
            PlayFabManager.Instance.SetUserInfo(entity.Id, entity.Type);
        }

        PlayFabLog.Log($"Login success.\n PlayFabId : {login.PlayFabId}");
    }

    /// <summary>The code and the login, or else the error.</summary>
    public sealed record Result(string? userCode, LoginResult? login, PlayFabError? error);
}
