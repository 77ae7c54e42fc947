using System.Net;
using Backend.Data;
using Backend.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using PlayFab;

namespace Backend.Http;

/// <summary>
/// Takes and gives the bytes of players' files. The signed link stands in for a ticket. A file passes between the
/// socket and the database a piece at a time, so a transfer holds no more than a piece however slowly it goes.
/// </summary>
internal sealed class StorageEndpoint(Database database, StorageLinks links)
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

        var receiving = await database.Run(sql => PlayerFiles.BeginReceiving(sql, link, length));
        try
        {
            await context.Request.ReadInPieces(length, (piece, count, offset) =>
                database.Run(sql => PlayerFiles.ReceivePart(sql, receiving, offset, piece, count)));
            await database.Run(sql => PlayerFiles.EndReceiving(sql, receiving));
        }
        catch
        {
            await database.Run(sql => PlayerFiles.StopReceiving(sql, receiving));
            throw;
        }

        await context.Response.WriteAsJsonAsync(new Empty());
    }

    private async Task Send(HttpContext context, StorageLink link)
    {
        var file = await database.Run(sql => PlayerFiles.Find(sql, link));
        await context.Response.SendInPieces("application/octet-stream", file.Length, (piece, offset) =>
            database.Run(sql => PlayerFiles.ReadPart(sql, link, file, offset, piece)));
    }
}
