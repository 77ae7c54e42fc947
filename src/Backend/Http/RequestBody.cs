using System.Buffers;
using System.Text.Json;
using Backend.Features;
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
    /// breaks off, falls short or stops arriving is refused; one that the disk has no room for, as the server's being
    /// full.
    /// </summary>
    /// <param name="arrived">Told of each piece once it is kept.</param>
    public static async Task CopyTo(
        this HttpRequest request, Stream target, long length, RequestLimits limits, Action<int> arrived)
    {
        var copied = await request.Pump(limits, async piece =>
        {
            try
            {
                await target.WriteAsync(piece);
                arrived(piece.Length);
            }
            catch (IOException exception) when (FreeSpace.IsDiskFull(exception))
            {
                throw FreeSpace.Full();
            }
        });
        if (copied != length)
        {
            throw new BadHttpRequestException("The body ended before its length.");
        }
    }

    /// <summary>
    /// Reads what is left of a body, up to the request's limit, and throws it away: a caller that sends its whole body
    /// before it reads the answer, as a proxy does, hears a refusal whole only once its body is taken.
    /// </summary>
    public static Task Discard(this HttpRequest request, RequestLimits limits) =>
        request.Pump(limits, _ => Task.CompletedTask);

    /// <summary>
    /// Hands on the body a piece at a time. Beyond the average pace that the server holds every body to, each stretch
    /// of <see cref="RequestLimits.SlowBodyGrace"/> must bring the slowest pace's worth, so that a body that stops
    /// arriving is cut off within that time, however much of it came before.
    /// </summary>
    /// <returns>The length of the body.</returns>
    /// <exception cref="OperationCanceledException">The body stopped arriving, or the request was aborted.</exception>
    private static async Task<long> Pump(this HttpRequest request, RequestLimits limits, Func<Memory<byte>, Task> take)
    {
        var stretch = limits.SlowBodyGrace;
        var least = (long)(limits.SlowestBytesPerSecond * stretch.TotalSeconds);
        using var stalled = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        stalled.CancelAfter(stretch);
        var piece = ArrayPool<byte>.Shared.Rent(PieceBytes);
        long length = 0;
        try
        {
            for (long sinceStretch = 0;
                await request.Body.ReadAsync(piece.AsMemory(0, PieceBytes), stalled.Token) is var count and > 0;)
            {
                length += count;
                sinceStretch += count;
                if (sinceStretch >= least)
                {
                    stalled.CancelAfter(stretch);
                    sinceStretch = 0;
                }

                await take(piece.AsMemory(0, count));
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

        return length;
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
