using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Backend.Features;

/// <summary>Signs and checks storage URLs. They live for minutes, so the key need not outlive the process.</summary>
internal sealed class StorageLinks
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    public string ToUrl(StorageLink link, DateTime now)
    {
        var expires = (now + Lifetime).Ticks;
        return $"{Wire.StorageFolder}?entity={link.EntityId}&name={Uri.EscapeDataString(link.FileName)}"
            + $"&upload={link.UploadId}&ticket={link.Ticket}&expires={expires}&signature={Sign(link, expires)}";
    }

    /// <summary>Reads a link back from a query. Parameters that the client has added are ignored.</summary>
    public StorageLink Verify(string method, Func<string, string?> query, DateTime now)
    {
        var link = new StorageLink(
            method, query("entity") ?? "", query("name") ?? "", query("ticket") ?? "", query("upload") ?? "");
        var isValid = long.TryParse(query("expires"), out var expires)
            && expires > now.Ticks
            && CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(Sign(link, expires)),
                Encoding.UTF8.GetBytes(query("signature") ?? ""));
        return isValid ? link : throw Refusal.Forbidden("The link is wrong or has expired.");
    }

    private string Sign(StorageLink link, long expires) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, JsonSerializer.SerializeToUtf8Bytes(new { link, expires })));
}
