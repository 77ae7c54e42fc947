using Constants;
using Contract;

namespace PlayFabExtensions.Api;

public sealed class SetTransferCode
{
    /// <summary>No code clears the stored one.</summary>
    public Task<bool> Execute(string? transferCode) =>
        new UpdateUserData().Execute(
            new Dictionary<string, string?> { [PlayfabConstants.UserKey_TransferCode] = transferCode },
            UserDataPermission.Private);
}
