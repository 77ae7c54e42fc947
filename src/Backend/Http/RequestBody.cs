using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

internal static class RequestBody
{
    /// <summary>Reads the whole body. One that is over the limit or breaks off is refused.</summary>
    public static async Task<byte[]> ReadBytes(this HttpRequest request)
    {
        using var bytes = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(bytes);
        }
        catch (IOException exception) when (exception is not BadHttpRequestException)
        {
            throw new BadHttpRequestException(exception.Message, exception);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Reads a body of the given length a piece at a time, each only once the last is stored, so that a slow sender
    /// holds no more than a piece. One that breaks off is refused; so is one that the store stops taking.
    /// </summary>
    /// <param name="store">Takes the piece, its length and its offset; false if the upload has been taken over.</param>
    public static async Task ReadInPieces(this HttpRequest request, long length, Func<byte[], int, long, Task<bool>> store)
    {
        var piece = ArrayPool<byte>.Shared.Rent(ResponseBody.PieceBytes);
        try
        {
            long offset = 0;
            while (await Fill(request.Body, piece) is var count and > 0)
            {
                if (offset + count > length || !await store(piece, count, offset))
                {
                    throw Refusal.NotFound("upload");
                }

                offset += count;
            }

            if (offset != length)
            {
                throw new BadHttpRequestException("The body ended before its length.");
            }
        }
        catch (IOException exception) when (exception is not BadHttpRequestException)
        {
            throw new BadHttpRequestException(exception.Message, exception);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }
    }

    public static async Task<T> ReadJson<T>(this HttpRequest request)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(await request.ReadBytes(), Wire.Json) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest($"The body is no {typeof(T).Name}.");
        }
    }

    /// <returns>The bytes read into the piece: fewer than it holds only at the end of the body.</returns>
    private static async Task<int> Fill(Stream body, byte[] piece)
    {
        var filled = 0;
        while (filled < piece.Length && await body.ReadAsync(piece.AsMemory(filled)) is var count and > 0)
        {
            filled += count;
        }

        return filled;
    }
}
