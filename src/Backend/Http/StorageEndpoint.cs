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
    Database database,
    StorageLinks links,
    UploadSpool spools,
    FreeSpace space,
    StorageBudget budget,
    UploadRoom room,
    RequestLimits limits)
{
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

        // Upload admission: what the link may add is judged here, before a byte of the body is taken. An upload that
        // the server refuses is given its charge back; one that is not stored otherwise, left unfinished by its caller
        // or cut off for another's, keeps the charge for what of it came, which is what holding the room cost.
        await database.Run(sql => PlayerFiles.Admit(sql, link, length));
        var charge = budget.Take(context, length);
        Arrival? admitted = null;
        try
        {
            using var arrival = admitted = room.Admit(context, length);
            await using var spool = spools.Open();
            await context.Request.CopyTo(spool, length, limits, arrival.Arrived);
            await room.Store(arrival);
            await database.RunContent(sql => PlayerFiles.Receive(sql, link, spool));
            if (arrival.Stored() is { } finishing)
            {
                space.HoldForFinishing(link.UploadId, finishing);
            }
        }
        catch (Exception exception)
        {
            charge.Keep(exception is Refusal ? 0 : admitted?.Received ?? 0);
            throw;
        }

        await context.Response.WriteAsJsonAsync(new Empty());
    }

    private async Task Send(HttpContext context, StorageLink link)
    {
        var file = await database.Run(sql => PlayerFiles.Find(sql, link));
        await context.Response.SendInPieces("application/octet-stream", file.Length, (piece, offset) =>
            database.RunContent(sql => PlayerFiles.ReadPart(sql, link, file, offset, piece)));
    }
}
