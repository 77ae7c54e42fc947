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

    /// <summary>The most that an upload holds of its body before it stores it.</summary>
    public const int PieceBytes = 64 << 10;

    /// <summary>
    /// Copies a body of the given length a piece at a time, so that a slow sender holds no more than a piece. One that
    /// breaks off or falls short is refused.
    /// </summary>
    public static async Task CopyTo(this HttpRequest request, Stream target, long length)
    {
        var piece = ArrayPool<byte>.Shared.Rent(PieceBytes);
        try
        {
            while (await request.Body.ReadAsync(piece.AsMemory(0, PieceBytes)) is var count and > 0)
            {
                await target.WriteAsync(piece.AsMemory(0, count));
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

        if (target.Length != length)
        {
            throw new BadHttpRequestException("The body ended before its length.");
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
}
