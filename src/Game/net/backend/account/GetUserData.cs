using Contract;

namespace PlayFabExtensions.Api;

public sealed class GetUserData
{
    /// <summary>Without keys it reads all of them, and without an id the player's own.</summary>
    public async Task<IReadOnlyDictionary<string, UserDataRecord>?> Execute(
        string[]? keys,
        string? playFabId)
    {
        var result = await Operations.GetUserData.Send(new(keys ?? [], playFabId)).OrReport("GetUserData failed.\n ");
        result?.Data.Keys.Logged("GetUserData success. Records : ");
        return result?.Data;
    }
}
