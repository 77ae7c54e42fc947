/*
 * Routes each POST to a handler found by its path, and wraps the features' typed methods into such
 * handlers. The constructor builds the features and fills the table through Map, MapForPlayer or
 * MapForTicket; Answer then only looks up. The latter two redeem the ticket, count the call and
 * run the feature within one database run. Logging in and updating user data go through Map
 * directly, as they arrange their own work with the caller.
 */
using System.Net;
using System.Text.Json;
using Backend.Data;
using Backend.Features;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>Hands each operation of the contract to the feature that answers it.</summary>
internal sealed class ApiEndpoint
{
    private readonly Dictionary<string, RequestDelegate> handlers = [];
    private readonly Database database;
    private readonly Buckets callsPerTicket;
    /// <summary>
    /// Taken from beside callsPerTicket, and only by updates that set a transfer code.
    /// </summary>
    private readonly Buckets codesPerTicket;
    private readonly Logins logins;

    public ApiEndpoint(
        Database database, BackendOptions options, StorageLinks links, CodeHashing hashing, FreeSpace space)
    {
        this.database = database;
        callsPerTicket = new Buckets(options.Limits.PerTicket, options.Limits.CountedCallers);
        codesPerTicket = new Buckets(options.Limits.TransferCodesPerTicket, options.Limits.CountedCallers);
        var titleData = new TitleData(options.Release);
        var files = new PlayerFiles(links, space);
        var leaderboards = new Leaderboards(options.Release.Boards);
        logins = new Logins(database, options.Limits, options.Clock, hashing, space);

        Map(Operations.LoginWithCustomID, logins.LogIn);
        Map(Operations.UpdateUserData, UpdateUserData);
        MapForPlayer(Operations.UpdateUserTitleDisplayName, Accounts.Rename);
        // The lambda ignores the player, but the ticket is still redeemed and counted before it
        // runs.
        MapForPlayer(Operations.GetTime, (sql, _, _) => new GetTimeResult(sql.Now));
        MapForPlayer(Operations.GetTitleData, titleData.Get);
        MapForPlayer(Operations.GetUserData, UserData.Get);
        MapForTicket(Operations.InitiateFileUploads, files.Initiate);
        MapForPlayer(Operations.FinalizeFileUploads, files.Finish);
        MapForPlayer(Operations.AbortFileUploads, PlayerFiles.Abort);
        MapForTicket(Operations.GetFiles, files.List);
        MapForPlayer(Operations.UpdatePlayerStatistics, leaderboards.Post);
        MapForPlayer(Operations.GetLeaderboard, (sql, _, request) => leaderboards.Top(sql, request));
        MapForPlayer(Operations.GetLeaderboardAroundPlayer, leaderboards.Around);
        MapForPlayer(Operations.GetCatalogItems, (sql, _, _) => new GetCatalogItemsResult(Catalog.All(sql)));
        MapForPlayer(Operations.GetItems, (sql, _, request) => Catalog.Find(sql, request));
        MapForPlayer(Operations.GetUserInventory, (sql, player, _) => Gifts.All(sql, player));
        MapForPlayer(Operations.GetInventoryItems, Gifts.Page);
        MapForPlayer(Operations.ConsumeItem, Gifts.Consume);
    }

    /// <summary>How many tickets the bounds keep count of.</summary>
    public int CountedTickets => callsPerTicket.Count + codesPerTicket.Count;

    /// <summary>
    /// The path must match exactly, letter case included; another method than POST is answered like
    /// an unknown path.
    /// </summary>
    public Task Answer(HttpContext context) =>
        HttpMethods.IsPost(context.Request.Method) && handlers.TryGetValue(context.Request.Path, out var handler)
            ? handler(context)
            : throw Refusal.NotFound("operation");

    private async Task<Empty> UpdateUserData(Caller caller, UpdateUserDataRequest request)
    {
        // Judging and hashing a transfer code is slow on purpose: not for strangers, not past the caller's bounds, not
        // on the request's thread, and not while holding the database.
        var text = request.Data.GetValueOrDefault(TransferCodeRecord.Key);
        // Null both when the key is absent and when its value is null, so removing a code takes no
        // code token and needs no hash.
        var player = await database.Run(sql => Player(sql, caller, text is null ? null : codesPerTicket));
        // Follows the redeeming, so only a real ticket gets this far; tokens taken for a request
        // that fails here stay spent.
        UserData.Check(request);
        var code = text is null ? null : await NewCode(caller, player, text);
        // The ticket is redeemed again because the hashing ran outside the database, and the
        // account from the first run may be out of date. Going to Tickets directly, rather than
        // through Player, keeps the request from being counted twice.
        return await database.Run(sql => UserData.Update(sql, Tickets.Redeem(sql, caller.Ticket), request, code));
    }

    /// <summary>The new code's hash. A code that a busy server did not judge spends none of the ticket's.</summary>
    private async Task<CodeHash> NewCode(Caller caller, Account player, string text)
    {
        try
        {
            // Needs the player from the first run, and holds no database while it works.
            return await logins.HashNewCode(caller, player, text);
        }
        catch (Refusal busy) when (busy.Body.Code == (int)HttpStatusCode.TooManyRequests)
        {
            // Matches the single token that Player took. Other refusals, such as of a weak code,
            // keep it spent, and the token from callsPerTicket is not returned in either case.
            codesPerTicket.Give(caller.Ticket, 1);
            throw;
        }
    }

    /// <summary>The player of a real ticket, which is counted only then, and by <paramref name="bound"/> too.</summary>
    private Account Player(Sql sql, Caller caller, Buckets? bound = null)
    {
        var player = Tickets.Redeem(sql, caller.Ticket);
        // The order matters: a call refused here leaves the code bucket untouched, while one
        // refused by the second bucket has already spent its call token.
        callsPerTicket.Take(caller.Ticket);
        bound?.Take(caller.Ticket);
        return player;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so Player has redeemed and counted the ticket
    /// before the answer begins, in the same database run.
    /// </summary>
    private void MapForPlayer<TRequest, TResult>(
        Operation<TRequest, TResult> operation,
        Func<Sql, Account, TRequest, TResult> answer) =>
        Map(operation, (caller, request) =>
            database.Run(sql => answer(sql, Player(sql, caller), request)));

    /// <summary>For answers that last only as long as the caller's ticket, which they are given by its hash.</summary>
    private void MapForTicket<TRequest, TResult>(
        Operation<TRequest, TResult> operation,
        Func<Sql, Account, byte[], TRequest, TResult> answer) =>
        Map(operation, (caller, request) => database.Run(sql =>
            answer(sql, Player(sql, caller), Tickets.HashOf(caller.Ticket), request)));

    /// <summary>
    /// Every handler is made here. Add throws on a repeated operation name, so a clash shows as
    /// soon as the endpoint is constructed.
    /// </summary>
    private void Map<TRequest, TResult>(
        Operation<TRequest, TResult> operation,
        Func<Caller, TRequest, Task<TResult>> answer) =>
        handlers.Add($"/{operation.Name}", async context =>
        {
            // The body is read and parsed before the answer starts, so no database run waits for a
            // slow sender; it also means that a malformed body fails before its ticket is looked
            // at.
            var result = await answer(Caller.Of(context), await context.Request.ReadJson<TRequest>());
            // The result is serialized whole before anything is sent, so a failure up to then
            // leaves the response unstarted.
            await context.Response.Send(Wire.MediaType, JsonSerializer.SerializeToUtf8Bytes(result, Wire.Json));
        });
}
