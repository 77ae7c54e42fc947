using System.Security.Cryptography;
using System.Text;

namespace Backend.Features;

/// <summary>Tickets and device secrets are long and random, so a fast hash without salt protects them.</summary>
internal static class Secret
{
    public const int MinLength = 32;

    public static string Create() => RandomNumberGenerator.GetHexString(64);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
