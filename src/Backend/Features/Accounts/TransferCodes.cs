using System.Net;
using Backend.Data;
using PlayFab;

namespace Backend.Features;

internal static class TransferCodes
{
    public const int MaxAttempts = 5;

    public static readonly TimeSpan Pause = TimeSpan.FromMinutes(15);

    public static bool IsSet(Sql sql, Account account) =>
        sql.Any("SELECT 1 FROM transfer_codes WHERE account = $1", account.Id);

    public static void Set(Sql sql, Account account, CodeHash? code)
    {
        sql.Execute("DELETE FROM transfer_codes WHERE account = $1", account.Id);
        if (code is not null)
        {
            sql.Execute(
                "INSERT INTO transfer_codes (account, salt, hash) VALUES ($1, $2, $3)",
                account.Id,
                code.Salt,
                code.Hash);
        }
    }

    /// <summary>Counts an attempt before it is judged, so that guesses sent all at once are throttled too.</summary>
    public static CodeHash BeginAttempt(Sql sql, Account account)
    {
        var (code, attempts, lastAttempt) = sql.First(
            "SELECT salt, hash, attempts, last_attempt FROM transfer_codes WHERE account = $1",
            row => (new CodeHash(row.GetBlob(0), row.GetBlob(1)), row.GetInt32(2), row.GetTime(3)!.Value),
            account.Id);
        if (code is null)
        {
            throw Refusal.WrongCredentials();
        }

        var wait = lastAttempt + Pause - sql.Now;
        attempts = wait > TimeSpan.Zero ? attempts : 0;
        if (attempts >= MaxAttempts)
        {
            throw new Refusal(HttpStatusCode.TooManyRequests, PlayFabErrorCode.TooManyAttempts, "Too many wrong codes.")
                .With(retryAfterSeconds: (uint)Math.Ceiling(wait.TotalSeconds));
        }

        sql.Execute(
            "UPDATE transfer_codes SET attempts = $2, last_attempt = $3 WHERE account = $1",
            account.Id,
            attempts + 1,
            sql.Now);
        return code;
    }

    /// <returns>False when the code was changed or cleared since the attempt began.</returns>
    public static bool Accept(Sql sql, Account account, CodeHash code) =>
        sql.Execute("UPDATE transfer_codes SET attempts = 0 WHERE account = $1 AND hash = $2", account.Id, code.Hash)
            > 0;
}
