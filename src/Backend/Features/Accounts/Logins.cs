using Backend.Data;

namespace Backend.Features;

/// <summary>The three ways to a ticket. The user code is public, and opens nothing by itself.</summary>
internal static class Logins
{
    public static Task<LoginResult> LogIn(Database database, LoginRequest request)
    {
        Limits.CheckName(request.CustomId, "user code");
        if (request.DeviceSecret.Length < Secret.MinLength)
        {
            throw Refusal.BadRequest($"A device secret has at least {Secret.MinLength} characters.");
        }

        return request switch
        {
            { CreateAccount: true, TransferCode: null } => database.Run(sql => AsNewPlayer(sql, request)),
            { CreateAccount: true } => throw Refusal.BadRequest("A new account has no transfer code."),
            { TransferCode: { } code } => ByTransferCode(database, request, code),
            _ => database.Run(sql => FromKnownDevice(sql, request)),
        };
    }

    private static LoginResult AsNewPlayer(Sql sql, LoginRequest request)
    {
        // Operators type and list these codes, so nothing that a shell or a list would misread gets in.
        if (request.CustomId.Split('-') is not [{ Length: 4 }, { Length: 4 }, { Length: 4 }] groups
            || !groups.All(group => group.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c))))
        {
            throw Refusal.BadRequest("A user code has the form XXXX-XXXX-XXXX.");
        }

        if (Accounts.Create(sql, request.CustomId) is not { } account)
        {
            return new LoginResult(NewlyCreated: false);
        }

        RegisterDevice(sql, account, request);
        return Admit(sql, account) with { NewlyCreated = true };
    }

    private static LoginResult FromKnownDevice(Sql sql, LoginRequest request)
    {
        const string query = "SELECT 1 FROM devices WHERE account = $1 AND secret_hash = $2";
        var account = Named(sql, request);
        return sql.Any(query, account.Id, Secret.Hash(request.DeviceSecret))
            ? Admit(sql, account)
            : throw Refusal.WrongCredentials();
    }

    private static async Task<LoginResult> ByTransferCode(Database database, LoginRequest request, string typed)
    {
        var code = await database.Run(sql => TransferCodes.BeginAttempt(sql, Named(sql, request)));
        if (!code.Matches(typed))
        {
            throw Refusal.WrongCredentials();
        }

        return await database.Run(sql =>
        {
            var account = Named(sql, request);
            if (!TransferCodes.Accept(sql, account, code))
            {
                throw Refusal.WrongCredentials();
            }

            RegisterDevice(sql, account, request);
            return Admit(sql, account);
        });
    }

    private static Account Named(Sql sql, LoginRequest request) =>
        Accounts.WithUserCode(sql, request.CustomId) ?? throw Refusal.WrongCredentials();

    private static void RegisterDevice(Sql sql, Account account, LoginRequest request) =>
        sql.Execute("INSERT OR IGNORE INTO devices VALUES ($1, $2)", account.Id, Secret.Hash(request.DeviceSecret));

    private static LoginResult Admit(Sql sql, Account account)
    {
        var ticket = Tickets.Issue(sql, account.InGoodStanding());
        return new LoginResult(
            NewlyCreated: false,
            account.PlayerId,
            new EntityToken(account.Entity),
            new AuthenticationContext(ticket, account.PlayerId, account.EntityId, Account.EntityType));
    }
}
