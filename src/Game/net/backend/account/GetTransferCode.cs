/*
 * Reads the one transfer code record through GetUserData, yielding null both after a failed call
 * and when no record exists.
 */
using Constants;

namespace PlayFabExtensions.Api;

public sealed class GetTransferCode
{
    public async Task<string?> Execute()
    {
        var data = await new GetUserData().Execute([PlayfabConstants.UserKey_TransferCode], playFabId: null);
        return data?.GetValueOrDefault(PlayfabConstants.UserKey_TransferCode)?.Value;
    }
}
