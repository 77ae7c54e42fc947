/*
 * Stores the records under one permission and turns a null answer, already reported by OrReport,
 * into false; on success it logs only the keys, not the values.
 */
using Contract;

namespace PlayFabExtensions.Api;

public sealed class UpdateUserData
{
    public async Task<bool> Execute(IReadOnlyDictionary<string, string?> records, UserDataPermission permission)
    {
        var call = Operations.UpdateUserData.Send(new(records, permission));
        if (await call.OrReport("PlayFab updateUserData failed.\n ") is null)
        {
            return false;
        }

        records.Keys.Logged("PlayFab updateUserData success.\n Records : ");
        return true;
    }
}
