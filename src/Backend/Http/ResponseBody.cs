using System.Buffers;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

internal static class ResponseBody
{
    /// <summary>The most that an answer holds of its body while it waits for the client to take it.</summary>
    public const int PieceBytes = 16 << 10;

    /// <summary>Answers with something that is the player's own, which no cache on the way may keep.</summary>
    public static async Task Send(this HttpResponse response, string mediaType, byte[] body)
    {
        response.ContentType = mediaType;
        response.ContentLength = body.Length;
        response.Headers.CacheControl = "no-store";
        await response.Body.WriteAsync(body);
    }

    /// <summary>
    /// Answers like <see cref="Send(HttpResponse, string, byte[])"/> with a body read a piece at a time, each only once
    /// the client has taken the last. A body that ends early, or changes on the way, breaks the connection off: its
    /// length is promised, and the client would otherwise take a part of one version, or of two, for the whole.
    /// </summary>
    /// <param name="read">Fills the piece from the offset, and answers how much; none if the body changed.</param>
    public static async Task SendInPieces(
        this HttpResponse response, string mediaType, long length, Func<byte[], long, Task<int>> read)
    {
        response.ContentType = mediaType;
        response.ContentLength = length;
        response.Headers.CacheControl = "no-store";
        var piece = ArrayPool<byte>.Shared.Rent(PieceBytes);
        try
        {
            for (long offset = 0; offset < length;)
            {
                var count = await read(piece, offset);
                if (count == 0)
                {
                    response.HttpContext.Abort();
                    return;
                }

                await response.Body.WriteAsync(piece.AsMemory(0, count), response.HttpContext.RequestAborted);
                offset += count;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }
    }
}
