using System.Net;
using Backend.Data;
using Backend.Http;
using Microsoft.AspNetCore.Http;
using PlayFab;

namespace Backend.Features;

/// <summary>Players' saves. An upload waits beside the file until it is finished, and then replaces it whole.</summary>
internal sealed class PlayerFiles(StorageLinks links, FreeSpace space)
{
    /// <param name="ticket">The hash of the caller's ticket, with which the links end.</param>
    public InitiateFileUploadsResult Initiate(Sql sql, Account player, byte[] ticket, FileUploadsRequest request)
    {
        space.CheckFloor();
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

    /// <summary>Lets an upload of the given length begin to arrive, if its link still leads to an upload.</summary>
    public static Empty Admit(Sql sql, StorageLink link, long length)
    {
        if (length > Limits.FileBytes)
        {
            var message = $"A file is {Limits.FileBytes} bytes at most.";
            throw new Refusal(HttpStatusCode.RequestEntityTooLarge, PlayFabErrorCode.TooLarge, message);
        }

        const string query = "SELECT 1 FROM uploads WHERE account = $1 AND name = $2 AND upload_id = $3";
        return sql.Any(query, Owner(sql, link).Id, link.FileName, link.UploadId)
            ? new Empty()
            : throw Refusal.NotFound("upload");
    }

    /// <summary>Stores an upload that has arrived whole, copied in from where it waited a piece at a time.</summary>
    public static Empty Receive(Sql sql, StorageLink link, Stream content)
    {
        const string statement = """
            UPDATE uploads SET content = zeroblob($4) WHERE account = $1 AND name = $2 AND upload_id = $3
            RETURNING rowid
            """;
        var owner = Owner(sql, link).Id;
        var row = sql.First(
            statement, row => (long?)row.GetInt64(0), owner, link.FileName, link.UploadId, content.Length)
            ?? throw Refusal.NotFound("upload");
        content.Position = 0;
        var piece = new byte[RequestBody.PieceBytes];
        for (long offset = 0; content.Read(piece) is var count and > 0; offset += count)
        {
            sql.WriteBlob("uploads", "content", row, offset, piece.AsSpan(0, count));
        }

        return new Empty();
    }

    /// <exception cref="Refusal">The files would take the disk below the floor.</exception>
    public Empty Finish(Sql sql, Account player, FileUploadsRequest request)
    {
        // Each file is copied into a row of its own, which the room kept for the database's copy then needs as well.
        // An upload that has just arrived holds that room; for one that does not, the pages that finished uploads
        // left take it first.
        var uploads = CheckedNames(player, request).Select(name => sql.First(
            "SELECT upload_id, length(content) FROM uploads WHERE account = $1 AND name = $2",
            row => (Id: row.GetString(0), Length: row.IsDBNull(1) ? 0 : row.GetInt64(1)),
            player.Id,
            name)).Where(upload => upload.Id is not null).ToList();
        var incoming = uploads.Where(upload => !space.IsHeld(upload.Id)).Sum(upload => upload.Length);
        var spare = sql.Number("PRAGMA freelist_count") * sql.Number("PRAGMA page_size");
        if (incoming > spare)
        {
            space.Check(2 * (incoming - spare));
        }

        // A new row for each version, numbered past every row there is, so that a download under way sees the change.
        const string statement = """
            REPLACE INTO files (rowid, account, name, content)
            SELECT (SELECT coalesce(max(rowid), 0) + 1 FROM files), account, name, content FROM uploads
            WHERE account = $1 AND name = $2 AND content IS NOT NULL
            """;
        foreach (var name in CheckedNames(player, request))
        {
            if (sql.Execute(statement, player.Id, name) == 0)
            {
                throw new Refusal(HttpStatusCode.Conflict, PlayFabErrorCode.UploadIncomplete, $"{name} never arrived.");
            }
        }

        uploads.ForEach(upload => space.Finished(upload.Id));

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

    public static StoredFile Find(Sql sql, StorageLink link) =>
        sql.First(
            "SELECT rowid, length(content) FROM files WHERE account = $1 AND name = $2",
            row => new StoredFile(row.GetInt64(0), row.GetInt64(1)),
            Owner(sql, link).Id,
            link.FileName) ?? throw Refusal.NotFound("file");

    /// <returns>The bytes read; none once the file has been replaced or deleted since its download began.</returns>
    public static int ReadPart(Sql sql, StorageLink link, StoredFile file, long offset, byte[] piece)
    {
        const string query = """
            SELECT 1 FROM files WHERE rowid = $1 AND name = $2
                AND account = (SELECT id FROM accounts WHERE entity_id = $3)
            """;
        var count = (int)Math.Min(piece.Length, file.Length - offset);
        return sql.Any(query, file.RowId, link.FileName, link.EntityId)
            ? sql.ReadBlob("files", "content", file.RowId, offset, piece.AsSpan(0, count))
            : 0;
    }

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
