using Backend.Data;

namespace Backend.Features;

/// <summary>One code for each account, which moves it to one other device.</summary>
internal static class TransferCodes
{
    /// <summary>
    /// The refusal of a code that a stranger could guess, by the rule that the game asks too. Codes stored before this
    /// rule stay valid: only their hashes are kept, and a player who set one must still be able to move.
    /// </summary>
    public static Refusal Refusal(TransferCodeFault fault)
    {
        var reason = fault == TransferCodeFault.TooShort
            ? $"has at least {TransferCodeRule.MinimumDrawnCharacters} letters, digits, punctuation marks or symbols"
            : "is not a common word, name, date, run or keyboard pattern";
        return Backend.Refusal.BadRequest($"A transfer code {reason}.")
            .With(details: new() { [TransferCodeRecord.Key] = [TransferCodeRecord.TooWeakDetail, fault.ToString()] });
    }

    public static bool IsSet(Sql sql, Account account) =>
        sql.Any("SELECT 1 FROM transfer_codes WHERE account = $1", account.Id);

    public static void Set(Sql sql, Account account, CodeHash? code)
    {
        sql.Execute("DELETE FROM transfer_codes WHERE account = $1", account.Id);
        if (code is not null)
        {
            sql.Execute(
                "INSERT INTO transfer_codes (account, salt, hash, set_by) VALUES ($1, $2, $3, $4)",
                account.Id,
                code.Salt,
                code.Hash,
                code.SetBy);
        }
    }

    public static CodeHash? Find(Sql sql, Account account) =>
        sql.First(
            "SELECT salt, hash, set_by FROM transfer_codes WHERE account = $1",
            row => new CodeHash(row.GetBlob(0), row.GetBlob(1), row.IsDBNull(2) ? null : row.GetBlob(2)),
            account.Id);

    /// <returns>False when the code was changed, cleared or spent since it was read.</returns>
    public static bool Spend(Sql sql, Account account, CodeHash code, byte[] deviceHash) =>
        sql.Execute(
            "UPDATE transfer_codes SET hash = $3 WHERE account = $1 AND hash = $2",
            account.Id,
            code.Hash,
            code.SpentBy(deviceHash).Hash) > 0;

    /// <returns>False when the code was changed or cleared since it was read.</returns>
    public static bool IsStill(Sql sql, Account account, CodeHash code) =>
        sql.Any("SELECT 1 FROM transfer_codes WHERE account = $1 AND hash = $2", account.Id, code.Hash);
}
