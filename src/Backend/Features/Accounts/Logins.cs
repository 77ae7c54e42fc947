using System.Diagnostics;
using Backend.Data;
using Backend.Http;

namespace Backend.Features;

/// <summary>The three ways to a ticket. The user code is public, and opens nothing by itself.</summary>
internal sealed class Logins(
    Database database, RequestLimits limits, TimeProvider clock, CodeHashing hashing, FreeSpace space)
{
    private readonly Buckets newAccounts = new(limits.NewAccountsPerAddress, limits.CountedCallers);
    private readonly Buckets ownLogins = new(limits.OwnCodeLoginsPerAccount, limits.CountedCallers);
    private readonly Buckets codesPerAccount = new(limits.TransferCodesPerAccount, limits.CountedCallers);
    private readonly NetworkSets codesPerNetwork = new(limits.TransferCodesPerNetwork, limits.CountedCallers);
    private readonly WrongCodes wrongCodes = new(limits, clock);

    /// <summary>
    /// Judges a new code's strength and hashes it, after every code sent to log in: the estimate of how soon it would
    /// be guessed costs about as much as the hash. The hash keeps a mark of the network that set it. A code that is
    /// refused, for a busy server or as weak, sets nothing, and spends none of the network's sets.
    /// </summary>
    /// <exception cref="Refusal">Past a bound, a busy server, or a weak code; what was taken for a busy server is
    /// given back, for the caller to spend again when it comes back.</exception>
    public async Task<CodeHash> HashNewCode(Caller caller, Account player, string code)
    {
        var network = Caller.SiteOf(caller.Address);
        codesPerAccount.Take($"{player.Id}");
        (TransferCodeFault Fault, CodeHash? Hash) judged;
        try
        {
            codesPerNetwork.Take(network, player.Id);
            try
            {
                judged = await hashing.Run(
                    CodeLane.Setting,
                    caller.Address,
                    network,
                    player.Id,
                    () => TransferCodeRule.Fault(code) is var fault && fault == TransferCodeFault.None
                        ? (fault, CodeHash.Of(code, network))
                        : (fault, null),
                    _ => true);
            }
            catch (Refusal)
            {
                codesPerNetwork.GiveBack(network, player.Id);
                throw;
            }
        }
        catch (Refusal)
        {
            codesPerAccount.Give($"{player.Id}", 1);
            throw;
        }

        if (judged.Hash is null)
        {
            codesPerNetwork.Weak(network, player.Id);
            throw TransferCodes.Refusal(judged.Fault);
        }

        return judged.Hash;
    }

    public Task<LoginResult> LogIn(Caller caller, LoginRequest request)
    {
        Limits.CheckName(request.CustomId, "user code");
        if (request.DeviceSecret.Length < Secret.MinLength)
        {
            throw Refusal.BadRequest($"A device secret has at least {Secret.MinLength} characters.");
        }

        switch (request)
        {
            case { CreateAccount: true, TransferCode: null }:
                space.Check();
                newAccounts.Take(caller.Address);
                return database.Run(sql => AsNewPlayer(sql, request));
            case { CreateAccount: true }:
                throw Refusal.BadRequest("A new account has no transfer code.");
            case { TransferCode: { } code }:
                return ByTransferCode(caller, request, code);
            default:
                return database.Run(sql => FromKnownDevice(sql, request));
        }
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
        return Admit(sql, account, request) with { NewlyCreated = true };
    }

    private static LoginResult FromKnownDevice(Sql sql, LoginRequest request)
    {
        const string query = "SELECT 1 FROM devices WHERE account = $1 AND secret_hash = $2";
        var account = Named(sql, request);
        return sql.Any(query, account.Id, Secret.Hash(request.DeviceSecret))
            ? Admit(sql, account, request)
            : throw Refusal.WrongCredentials();
    }

    private async Task<LoginResult> ByTransferCode(Caller caller, LoginRequest request, string typed)
    {
        var arrived = Stopwatch.GetTimestamp();
        var network = Caller.SiteOf(caller.Address);
        var device = Secret.Hash(request.DeviceSecret);
        var (account, code) = await database.Run(sql => Accounts.WithUserCode(sql, request.CustomId) is { } named
            ? (named, TransferCodes.Find(sql, named))
            : (null, null));
        var own = account is not null && code is not null && code.WasSetFrom(network);

        // From the network that set the code, only the wrong codes sent from there to this account hold a login
        // back; from anywhere else, the network's wrong codes at any account do, as they do for a code sent to an
        // account without one, or to no account, which is counted alike, so that the waits tell nothing either.
        var units = own ? wrongCodes.OfOwnNetwork(account!.Id) : wrongCodes.OfAddress(caller.Address);
        wrongCodes.BeginAttempt(units);
        var match = CodeMatch.Wrong;
        try
        {
            if (own)
            {
                ownLogins.Take($"{account!.Id}");
            }

            // Nothing that cannot succeed takes a place in line or costs a hash.
            if (code is not null)
            {
                var lane = own ? CodeLane.OwnNetwork : CodeLane.OtherNetwork;
                match = await hashing.Run(
                    lane,
                    caller.Address,
                    network,
                    account!.Id,
                    () => code.Match(typed, device),
                    judged => own || judged == CodeMatch.Wrong);
            }
        }
        catch (Refusal)
        {
            // A busy server judged nothing.
            wrongCodes.Forgive(units);
            throw;
        }

        if (match == CodeMatch.Wrong)
        {
            // Every wrong code is answered as long after it came, hashed or not, so that how soon it is answered
            // does not tell a stranger which accounts can be moved.
            // A timer counts whole milliseconds and may end a fraction early, so it is asked again until the time is
            // up.
            while (limits.WrongCodeAnswer - Stopwatch.GetElapsedTime(arrived) is var left && left > TimeSpan.Zero)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(Math.Ceiling(left.TotalMilliseconds)));
            }

            throw Refusal.WrongCredentials();
        }

        // The code was right: whatever happens next, it was no guess.
        wrongCodes.Forgive(units);
        return await database.Run(sql => Transfer(sql, request, code!, match, device));
    }

    /// <summary>
    /// Spends the code and registers the device in one step, so that a code sent by several devices at once lets in
    /// only one. The account then continues on that device alone: every other device and ticket is let go.
    /// </summary>
    private static LoginResult Transfer(Sql sql, LoginRequest request, CodeHash code, CodeMatch match, byte[] device)
    {
        var account = Named(sql, request);
        var isFirst = match == CodeMatch.Unspent;
        if (!(isFirst ? TransferCodes.Spend(sql, account, code, device) : TransferCodes.IsStill(sql, account, code)))
        {
            throw Refusal.WrongCredentials();
        }

        if (isFirst)
        {
            sql.Execute("DELETE FROM devices WHERE account = $1 AND secret_hash != $2", account.Id, device);
            sql.Execute("DELETE FROM tickets WHERE account = $1", account.Id);
        }

        sql.Execute("INSERT OR IGNORE INTO devices VALUES ($1, $2)", account.Id, device);
        return Admit(sql, account, request);
    }

    private static Account Named(Sql sql, LoginRequest request) =>
        Accounts.WithUserCode(sql, request.CustomId) ?? throw Refusal.WrongCredentials();

    private static void RegisterDevice(Sql sql, Account account, LoginRequest request) =>
        sql.Execute("INSERT OR IGNORE INTO devices VALUES ($1, $2)", account.Id, Secret.Hash(request.DeviceSecret));

    private static LoginResult Admit(Sql sql, Account account, LoginRequest request)
    {
        var ticket = Tickets.Issue(sql, account.InGoodStanding());
        return new LoginResult(
            NewlyCreated: false,
            account.PlayerId,
            new EntityToken(account.Entity),
            new AuthenticationContext(ticket, account.PlayerId, account.EntityId, Account.EntityType),
            InfoOf(account, request.InfoRequestParameters));
    }

    private static CombinedInfoResult? InfoOf(Account account, CombinedInfoRequest? asked) => asked is null
        ? null
        : new CombinedInfoResult(asked.GetUserAccountInfo
            ? new UserAccountInfo(account.PlayerId, account.Created, new CustomIdInfo(account.UserCode))
            : null);
}
