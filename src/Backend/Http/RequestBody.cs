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
