using System.Security.Cryptography;
using System.Text;

namespace Extensions;

/// <summary>SHA-256 digests as 64 lower-case hexadecimal digits, from one digest object that the game shares.</summary>
public static class HashExtension
{
    // Guards the shared object and its replacement alike, so that a caller waiting for the old object never shares
    // the new one with another.
    private static readonly Lock Gate = new();

    private static readonly RunLocal<SHA256> hashAlgorithmSHA256 = new(SHA256.Create);

    public static string CalcSHA256(this string value, Encoding enc)
    {
        var bytes = enc.GetBytes(value);
        byte[] digest;
        lock (Gate)
        {
            digest = Reusable().ComputeHash(bytes);
        }

        return Convert.ToHexStringLower(digest);
    }

    /// <summary>The digest of the rest of the stream.</summary>
    public static string CalcSHA256(this Stream fileStream)
    {
        byte[] digest;
        lock (Gate)
        {
            digest = Reusable().ComputeHash(fileStream);
        }

        return Convert.ToHexStringLower(digest);
    }

    private static SHA256 Reusable()
    {
        ref var shared = ref hashAlgorithmSHA256.Value;
        if (!shared.CanReuseTransform)
        {
            shared = SHA256.Create();
        }

        return shared;
    }
}
