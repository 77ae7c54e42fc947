using Constants;
using Contract;
using PlayFab;

namespace PlayFabExtensions.Api;

public sealed class SetTransferCode
{
    private const string FailureText = "PlayFab updateUserData failed.\n ";

    /// <param name="transferCode">None clears the stored code.</param>
    public async Task<TransferCodeResult> Execute(string? transferCode)
    {
        var records = new Dictionary<string, string?> { [PlayfabConstants.UserKey_TransferCode] = transferCode };
        var result = await BackendCall.Patiently(
            () => Operations.UpdateUserData.Send(new(records, UserDataPermission.Private)));

        // A weak code is the player's to mend, told in the transfer window's own words rather than the error dialog's.
        if (IsTooWeak(result.Error))
        {
            BackendCall.LogFailure(FailureText, result.Error);
            return TransferCodeResult.TooWeak;
        }

        if (result.OrReport(FailureText) is null)
        {
            return TransferCodeResult.Failed;
        }

        records.Keys.Logged("PlayFab updateUserData success.\n Records : ");
        return TransferCodeResult.Stored;
    }

    private static bool IsTooWeak(PlayFabError? error) =>
        error is { Error: PlayFabErrorCode.BadRequest, ErrorDetails: { } details }
        && details.TryGetValue(TransferCodeRecord.Key, out var reasons)
        && reasons.Contains(TransferCodeRecord.TooWeakDetail);
}
