using Backend.Data;

namespace Backend.Features;

/// <summary>A ticket is the account's number, a dot and a secret.</summary>
internal static class Tickets
{
    // The game logs in once for as long as it stays open.
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(365);

    private const int KeptPerAccount = 20;

    public static string Issue(Sql sql, Account account)
    {
        var secret = Secret.Create();
        sql.Execute(
            """
            DELETE FROM tickets WHERE account = $1 AND secret_hash IN
                (SELECT secret_hash FROM tickets WHERE account = $1 ORDER BY expires DESC LIMIT -1 OFFSET $2)
            """,
            account.Id,
            KeptPerAccount - 1);
        sql.Execute("INSERT INTO tickets VALUES ($1, $2, $3)", account.Id, Secret.Hash(secret), sql.Now + Lifetime);
        return $"{account.Id}.{secret}";
    }

    /// <summary>The hash under which a ticket is kept, or none for a ticket of the wrong form.</summary>
    public static byte[] HashOf(string ticket) =>
        ticket.Split('.') is [_, var secret] ? Secret.Hash(secret) : [];

    public static Account Redeem(Sql sql, string ticket)
    {
        const string query = "SELECT 1 FROM tickets WHERE account = $1 AND secret_hash = $2 AND expires > $3";
        return ticket.Split('.') is [var number, var secret]
            && long.TryParse(number, out var id)
            && sql.Any(query, id, Secret.Hash(secret), sql.Now)
                ? Accounts.WithId(sql, id)!.InGoodStanding()
                : throw Refusal.NotLoggedIn();
    }
}
