using System.Security.Cryptography;
using System.Text;

namespace Extensions;

/// <summary>SHA-256 digests as 64 lower-case hexadecimal digits.</summary>
public static class HashExtension
{
    public static string CalcSHA256(this string value, Encoding enc) =>
        Convert.ToHexStringLower(SHA256.HashData(enc.GetBytes(value)));

    /// <summary>The digest of the rest of the stream.</summary>
    public static string CalcSHA256(this Stream fileStream) => Convert.ToHexStringLower(SHA256.HashData(fileStream));
}
