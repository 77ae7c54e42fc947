using System.Security.Cryptography;
using System.Text;

namespace Extensions;

/// <summary>AES encryption of bytes and texts, from any thread. Null or empty input gives null.</summary>
public static class AESExtension
{
    public static byte[]? Encrypt(this byte[]? value, AesCryptoKey aesCryptoKey) =>
        Transform(value, aesCryptoKey, static key => key.Encryptor);

    public static byte[]? Decrypt(this byte[]? value, AesCryptoKey aesCryptoKey) =>
        Transform(value, aesCryptoKey, static key => key.Decryptor);

    /// <summary>The ciphertext as Base64; <paramref name="escape"/> makes it fit for URLs and file names.</summary>
    public static string? Encrypt(this string? value, AesCryptoKey aesCryptoKey, bool escape)
    {
        if (value.IsNullOrEmpty())
        {
            return null;
        }

        var base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(value).Encrypt(aesCryptoKey)!);
        return escape ? base64.Replace('+', '-').Replace('/', '_') : base64;
    }

    public static string? Decrypt(this string? value, AesCryptoKey aesCryptoKey, bool escape)
    {
        if (value.IsNullOrEmpty())
        {
            return null;
        }

        var base64 = escape ? value.Replace('-', '+').Replace('_', '/') : value;
        return Encoding.UTF8.GetString(Convert.FromBase64String(base64).Decrypt(aesCryptoKey)!).TrimEnd('\0');
    }

    // The key's lock covers the whole run, so its cached transforms serve one run at a time; the transform's own
    // lock keeps out whoever uses it directly.
    private static byte[]? Transform(
        byte[]? value, AesCryptoKey aesCryptoKey, Func<AesCryptoKey, ICryptoTransform> transformOf)
    {
        if (value.IsEmpty())
        {
            return null;
        }

        lock (aesCryptoKey)
        {
            var transform = transformOf(aesCryptoKey);
            lock (transform)
            {
                return transform.TransformFinalBlock(value, 0, value.Length);
            }
        }
    }
}
