using Microsoft.AspNetCore.Http;

namespace Backend.Http;

internal static class ResponseBody
{
    /// <summary>Answers with something that is the player's own, which no cache on the way may keep.</summary>
    public static async Task Send(this HttpResponse response, string mediaType, byte[] body)
    {
        response.ContentType = mediaType;
        response.ContentLength = body.Length;
        response.Headers.CacheControl = "no-store";
        await response.Body.WriteAsync(body);
    }
}
