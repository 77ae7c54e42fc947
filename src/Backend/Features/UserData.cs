/*
 * Reads and writes the key-value records of players, with the transfer code as a special key that
 * goes to TransferCodes instead of the table. Check comes first and needs no database; the caller
 * then hashes any transfer code and passes the hash to Update. Get shows an owner a mask in place
 * of the code.
 */
using Backend.Data;

namespace Backend.Features;

/// <summary>Each player's keys and values. Others see only what was written as public.</summary>
internal static class UserData
{
    public static GetUserDataResult Get(Sql sql, Account player, GetUserDataRequest request)
    {
        Limits.CheckList(request.Keys);
        var owner = request.PlayFabId is { } id ? Accounts.WithPlayerId(sql, id) : player;
        // False too when no owner was found, since a null id equals no player's.
        var isOwn = owner?.Id == player.Id;
        var records = sql.Query(
            "SELECT key, value FROM user_data WHERE account = $1 AND (is_public OR $2)",
            row => (Key: row.GetString(0), Value: row.GetString(1)),
            owner?.Id,
            isOwn);
        if (isOwn && TransferCodes.IsSet(sql, player))
        {
            records.Add((TransferCodeRecord.Key, TransferCodeRecord.Mask));
        }

        // An empty list of keys asks for every record that the player may see.
        return new GetUserDataResult(records
            .Where(record => request.Keys.Count == 0 || request.Keys.Contains(record.Key))
            .ToDictionary(record => record.Key, record => new UserDataRecord(record.Value)));
    }

    /// <param name="request">A request that <see cref="Check"/> has taken.</param>
    /// <param name="transferCode">The hash of the transfer code in the request, when it sets one.</param>
    public static Empty Update(Sql sql, Account player, UpdateUserDataRequest request, CodeHash? transferCode)
    {
        foreach (var (key, value) in request.Data)
        {
            if (key == TransferCodeRecord.Key)
            {
                // Only the hash goes on, never the request's text; it is null when the key came
                // with a null value.
                TransferCodes.Set(sql, player, transferCode);
            }
            else if (value is null)
            {
                sql.Execute("DELETE FROM user_data WHERE account = $1 AND key = $2", player.Id, key);
            }
            else
            {
                // One permission covers the whole request, so rewriting a public key without it
                // makes the key private.
                var isPublic = request.Permission == UserDataPermission.Public;
                sql.Execute("REPLACE INTO user_data VALUES ($1, $2, $3, $4)", player.Id, key, value, isPublic);
            }
        }

        // Counted after the loop, so a request at the limit may delete one key and add another.
        // The writes are made by then, and undoing them is left to whoever runs this.
        return sql.Number("SELECT count(*) FROM user_data WHERE account = $1", player.Id) > Limits.UserDataKeysPerPlayer
            ? throw Refusal.BadRequest($"A player keeps up to {Limits.UserDataKeysPerPlayer} keys.")
            : new Empty();
    }

    /// <summary>What costs little to check of an update; a transfer code's strength is judged with its hash.</summary>
    public static void Check(UpdateUserDataRequest request)
    {
        Limits.CheckList(request.Data);
        // Update would take an undefined value for private.
        if (!Enum.IsDefined(request.Permission))
        {
            throw Refusal.BadRequest("There is no such permission.");
        }

        foreach (var (key, value) in request.Data)
        {
            Limits.CheckName(key, "key");
            // A null value, which asks for deletion, passes, as the comparison with null is false.
            if (value?.Length > Limits.ValueLength)
            {
                throw Refusal.BadRequest($"A value has up to {Limits.ValueLength} characters.");
            }
        }
    }
}
