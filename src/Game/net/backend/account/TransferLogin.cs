/*
 * Logs in to an existing account by user code and transfer code and sorts the outcome into three
 * results. A wrong-credentials refusal is only logged, other failures pass through OrReport, and a
 * success stores the entity in PlayFabManager and hands the user code to DeviceLogin.
 */
using PlayFab;

namespace PlayFabExtensions.Api;

public sealed class TransferLogin
{
    private const string FailureText = "TransferLogin failed.\n ";

    public async Task<TransferLoginResult> Execute(string userCode, string transferCode)
    {
        var result = await BackendCall.Patiently(() => BackendCall.LogIn(userCode, create: false, transferCode));

        // A refusal is the player's to mend, told in the transfer window's own words rather than the error dialog's.
        if (result.Error?.Error is PlayFabErrorCode.WrongCredentials)
        {
            BackendCall.LogFailure(FailureText, result.Error);
            return TransferLoginResult.Refused;
        }

        // Must come after the check for a refusal, because OrReport opens the error dialog.
        var login = result.OrReport(FailureText);
        if (login is null)
        {
            return TransferLoginResult.Failed;
        }

        if (login.EntityToken?.Entity is { } entity)
        {
            PlayFabManager.Instance.SetUserInfo(entity.Id, entity.Type);
        }

        DeviceLogin.Remember(userCode);
        PlayFabLog.Log($"Login success.\n UserCode : {userCode}");
        return TransferLoginResult.Success;
    }
}
