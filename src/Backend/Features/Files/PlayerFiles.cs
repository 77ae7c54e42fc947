using System.Net;
using Backend.Data;
using Microsoft.AspNetCore.Http;
using PlayFab;

namespace Backend.Features;

/// <summary>Players' saves. An upload waits beside the file until it is finished, and then replaces it whole.</summary>
internal sealed class PlayerFiles(StorageLinks links, FreeSpace space)
{
    /// <param name="ticket">The hash of the caller's ticket, with which the links end.</param>
    public InitiateFileUploadsResult Initiate(Sql sql, Account player, byte[] ticket, FileUploadsRequest request)
    {
        space.Check();
        List<UploadDetail> details = [];
        foreach (var name in CheckedNames(player, request))
        {
            var link = new StorageLink(
                HttpMethods.Put, player.EntityId, name, Convert.ToHexStringLower(ticket), Guid.NewGuid().ToString("N"));
            sql.Execute("REPLACE INTO uploads VALUES ($1, $2, $3, NULL)", player.Id, name, link.UploadId);
            details.Add(new UploadDetail(name, links.ToUrl(link, sql.Now)));
        }

        var count = sql.Number(
            """
            SELECT count(*) FROM
                (SELECT name FROM files WHERE account = $1 UNION SELECT name FROM uploads WHERE account = $1)
            """,
            player.Id);
        return count > Limits.FilesPerPlayer
            ? throw Refusal.BadRequest($"A player keeps up to {Limits.FilesPerPlayer} files.")
            : new InitiateFileUploadsResult(details);
    }

    /// <param name="ticket">The hash of the caller's ticket, with which the links end.</param>
    public GetFilesResult List(Sql sql, Account player, byte[] ticket, GetFilesRequest request)
    {
        CheckOwner(player, request.Entity);
        var names = sql.Query("SELECT name FROM files WHERE account = $1", row => row.GetString(0), player.Id);
        return new GetFilesResult(names.ToDictionary(
            name => name,
            name => new FileMetadata(links.ToUrl(
                new StorageLink(HttpMethods.Get, player.EntityId, name, Convert.ToHexStringLower(ticket)),
                sql.Now))));
    }

    public static Empty Receive(Sql sql, StorageLink link, byte[] content)
    {
        const string statement = "UPDATE uploads SET content = $4 WHERE account = $1 AND name = $2 AND upload_id = $3";
        return sql.Execute(statement, Owner(sql, link).Id, link.FileName, link.UploadId, content) > 0
            ? new Empty()
            : throw Refusal.NotFound("upload");
    }

    public static Empty Finish(Sql sql, Account player, FileUploadsRequest request)
    {
        const string statement = """
            REPLACE INTO files
            SELECT account, name, content FROM uploads WHERE account = $1 AND name = $2 AND content IS NOT NULL
            """;
        foreach (var name in CheckedNames(player, request))
        {
            if (sql.Execute(statement, player.Id, name) == 0)
            {
                throw new Refusal(HttpStatusCode.Conflict, PlayFabErrorCode.UploadIncomplete, $"{name} never arrived.");
            }
        }

        return Abort(sql, player, request);
    }

    public static Empty Abort(Sql sql, Account player, FileUploadsRequest request)
    {
        foreach (var name in CheckedNames(player, request))
        {
            sql.Execute("DELETE FROM uploads WHERE account = $1 AND name = $2", player.Id, name);
        }

        return new Empty();
    }

    public static byte[] Read(Sql sql, StorageLink link) =>
        sql.First(
            "SELECT content FROM files WHERE account = $1 AND name = $2",
            row => row.GetBlob(0),
            Owner(sql, link).Id,
            link.FileName) ?? throw Refusal.NotFound("file");

    /// <summary>
    /// The link's player, while the login that asked for it lasts: a device that the account has moved away from, or
    /// a ticket that has been let go, keeps no way to its files.
    /// </summary>
    private static Account Owner(Sql sql, StorageLink link)
    {
        const string query = "SELECT 1 FROM tickets WHERE account = $1 AND secret_hash = $2 AND expires > $3";
        var owner = Accounts.WithEntityId(sql, link.EntityId)!.InGoodStanding();
        return sql.Any(query, owner.Id, Convert.FromHexString(link.Ticket), sql.Now)
            ? owner
            : throw Refusal.Forbidden("The link ended with the login that asked for it.");
    }

    private static void CheckOwner(Account player, EntityKey entity)
    {
        if (entity != player.Entity)
        {
            throw Refusal.Forbidden("The entity is not the caller's.");
        }
    }

    private static IEnumerable<string> CheckedNames(Account player, FileUploadsRequest request)
    {
        CheckOwner(player, request.Entity);
        Limits.CheckList(request.FileNames, Limits.FilesPerPlayer);
        foreach (var name in request.FileNames)
        {
            Limits.CheckName(name, "file name");
            if (name is "." or ".." || name.AsSpan().ContainsAny(@"/\:"))
            {
                throw Refusal.BadRequest("A file name is not a path.");
            }
        }

        return request.FileNames.Distinct();
    }
}
