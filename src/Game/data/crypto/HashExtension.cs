using System.Security.Cryptography;
using System.Text;

namespace Extensions;

/// <summary>SHA-256 digests as 64 lower-case hexadecimal digits, from one digest object that the game shares.</summary>
public static class HashExtension
{
    private static readonly RunLocal<SHA256> hashAlgorithmSHA256 = new(SHA256.Create);

    public static string CalcSHA256(this string value, Encoding enc)
    {
        var bytes = enc.GetBytes(value);
        return Digest(algorithm => algorithm.ComputeHash(bytes));
    }

    /// <summary>The digest of the rest of the stream.</summary>
    public static string CalcSHA256(this Stream fileStream) => Digest(algorithm => algorithm.ComputeHash(fileStream));

    private static string Digest(Func<SHA256, byte[]> compute)
    {
        byte[] digest;
        lock (hashAlgorithmSHA256.Value)
        {
            if (!hashAlgorithmSHA256.Value.CanReuseTransform)
            {
                hashAlgorithmSHA256.Value = SHA256.Create();
            }

            digest = compute(hashAlgorithmSHA256.Value);
        }

        return Convert.ToHexStringLower(digest);
    }
}
