using Backend.Data;
using Backend.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Backend.Http;

/// <summary>Takes and gives the bytes of players' files. The signed link stands in for a ticket.</summary>
internal sealed class StorageEndpoint(Database database, StorageLinks links)
{
    public async Task Answer(HttpContext context)
    {
        var query = context.Request.Query;
        var link = await database.Run(sql => links.Verify(context.Request.Method, key => query[key], sql.Now));
        if (HttpMethods.IsPut(link.Method))
        {
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = Limits.FileBytes;
            var content = await context.Request.ReadBytes();
            await context.Response.WriteAsJsonAsync(await database.Run(sql => PlayerFiles.Receive(sql, link, content)));
        }
        else
        {
            var content = await database.Run(sql => PlayerFiles.Read(sql, link));
            await context.Response.Send("application/octet-stream", content);
        }
    }
}
