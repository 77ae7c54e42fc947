using Contract;
using Extensions;
using Modules.PlayFabBridge;
using PlayFab;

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
            var answer = await BackendCall.LogIn(customId, create);
            if (answer.HasError())
            {
                BackendCall.LogFailure("Login failed.\n ", answer.Error);
                return new Result(null, null, answer.Error ?? new PlayFabError());
            }

            // A new code that turns out to be somebody's is drawn again.
            if (!create || answer.Payload!.NewlyCreated)
            {
                Adopt(answer.Payload!);
                return new Result(customId, answer.Payload, null);
            }
        }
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
