using Extensions;
using PlayFab;

namespace PlayFabExtensions.Api;

/// <summary>
/// Asks whether a locked save's account has moved on: a transfer lets go of every other device, so the backend no
/// longer knows this one. Nothing is kept of an answer that lets it in, and a failure says nothing either way.
/// </summary>
public sealed class IsTakenOver
{
    public async Task<bool> Execute(string userCode)
    {
        var answer = await BackendCall.LogIn(userCode, create: false, transferCode: null);
        var isTakenOver = answer.Error?.Error is PlayFabErrorCode.WrongCredentials;
        if (isTakenOver)
        {
            PlayFabLog.Log($"The account {userCode} continues on another device.");
        }
        else if (answer.Error is { } error)
        {
            PlayFabLog.Warning("A locked save could not ask after its account.\n " + error.ToJson(indented: true));
        }

        return isTakenOver;
    }
}
