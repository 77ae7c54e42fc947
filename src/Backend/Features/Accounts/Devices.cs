/*
 * Registers a device with a live account by its secret's hash.
 */
using Backend.Data;

namespace Backend.Features;

internal static class Devices
{
    /// <returns>False when no live account has the user code.</returns>
    public static bool Admit(Sql sql, string userCode, string deviceSecret)
    {
        // Too short a secret also gives false, before any query.
        if (deviceSecret.Length < Secret.MinLength
            || Accounts.WithUserCode(sql, userCode) is not { Deleted: false } account)
        {
            return false;
        }

        // A conflicting row is skipped, and the result is still true.
        sql.Execute("INSERT OR IGNORE INTO devices VALUES ($1, $2)", account.Id, Secret.Hash(deviceSecret));
        return true;
    }
}
