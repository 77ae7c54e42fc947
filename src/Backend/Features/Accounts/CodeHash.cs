using System.Security.Cryptography;

namespace Backend.Features;

/// <summary>
/// A salted, slow hash of a code that a player made up. Once the code has let a device in, the hash is bound to that
/// device's secret: the code then opens no other device, and the same one again only if it asks once more.
/// </summary>
internal sealed record CodeHash(byte[] Salt, byte[] Hash)
{
    private const int Iterations = 210_000;

    public static CodeHash Of(string code)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new CodeHash(salt, Derive(code, salt));
    }

    public CodeMatch Match(string code, byte[] deviceHash)
    {
        var derived = Derive(code, Salt);
        return CryptographicOperations.FixedTimeEquals(Hash, derived) ? CodeMatch.Unspent
            : CryptographicOperations.FixedTimeEquals(Hash, Bind(derived, deviceHash)) ? CodeMatch.SpentByThisDevice
            : CodeMatch.Wrong;
    }

    /// <summary>The hash that shows the code spent by the device.</summary>
    public CodeHash SpentBy(byte[] deviceHash) => this with { Hash = Bind(Hash, deviceHash) };

    private static byte[] Bind(byte[] hash, byte[] deviceHash) => SHA256.HashData([.. hash, .. deviceHash]);

    private static byte[] Derive(string code, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(code, salt, Iterations, HashAlgorithmName.SHA512, 32);
}
