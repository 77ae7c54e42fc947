using System.Net;
using Backend.Data;
using Backend.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using PlayFab;

namespace Backend.Http;

/// <summary>
/// Takes and gives the bytes of players' files. The signed link stands in for a ticket. A file passes between the
/// socket and the database a piece at a time, an upload by way of a spool on the disk, so that a transfer holds no
/// more than a piece in memory however slowly it goes.
/// </summary>
internal sealed class StorageEndpoint(
    Database database, StorageLinks links, UploadSpool spools, FreeSpace space, RequestLimits limits)
{
    /// <summary>
    /// What an upload under way may take of the disk, in its lengths: its spool, its row in the database, and as much
    /// again of the room that the floor keeps for the database's copy. It is held until the body is stored.
    /// </summary>
    private const int ArrivingRoom = 3;

    /// <summary>
    /// What finishing it then takes, in its lengths: the file's own row, and as much again of the copy's room. It is
    /// held from the start, so that uploads let in together can all finish.
    /// </summary>
    private const int FinishingRoom = 2;

    public async Task Answer(HttpContext context)
    {
        var query = context.Request.Query;
        var link = await database.Run(sql => links.Verify(context.Request.Method, key => query[key], sql.Now));
        if (HttpMethods.IsPut(link.Method))
        {
            await Receive(context, link);
        }
        else
        {
            await Send(context, link);
        }
    }

    private async Task Receive(HttpContext context, StorageLink link)
    {
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = Limits.FileBytes;
        if (context.Request.ContentLength is not { } length)
        {
            throw new Refusal(
                HttpStatusCode.LengthRequired, PlayFabErrorCode.BadRequest, "A file is sent with its length.");
        }

        // Upload admission: what the link may add is judged here, before a byte of the body is taken.
        await database.Run(sql => PlayerFiles.Admit(sql, link, length));
        var finishing = space.Reserve(length * FinishingRoom);
        try
        {
            using var arriving = space.Reserve(length * ArrivingRoom);
            await using var spool = spools.Open();
            await context.Request.CopyTo(spool, length, limits);
            await database.Run(sql => PlayerFiles.Receive(sql, link, spool));
        }
        catch
        {
            finishing.Dispose();
            throw;
        }

        space.HoldForFinishing(link.UploadId, finishing);
        await context.Response.WriteAsJsonAsync(new Empty());
    }

    private async Task Send(HttpContext context, StorageLink link)
    {
        var file = await database.Run(sql => PlayerFiles.Find(sql, link));
        await context.Response.SendInPieces("application/octet-stream", file.Length, (piece, offset) =>
            database.Run(sql => PlayerFiles.ReadPart(sql, link, file, offset, piece)));
    }
}
