using System.Security.Cryptography;
using System.Text;

namespace Backend.Features;

/// <summary>
/// A salted, slow hash of a code that a player made up. Once the code has let a device in, the hash is bound to that
/// device's secret: the code then opens no other device, and the same one again only if it asks once more. It keeps
/// a mark of the network that set it, keyed by its salt, which tells that network again and names it to no one.
/// </summary>
internal sealed record CodeHash(byte[] Salt, byte[] Hash, byte[]? SetBy = null)
{
    private const int Iterations = 210_000;

    /// <param name="network">The network that sets the code: an IPv4 address, or an IPv6 /48.</param>
    public static CodeHash Of(string code, string network)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new CodeHash(salt, Derive(code, salt), Mark(salt, network));
    }

    /// <summary>Whether the code was set from the network. A code stored without a mark was set from none.</summary>
    public bool WasSetFrom(string network) =>
        SetBy is { } mark && CryptographicOperations.FixedTimeEquals(mark, Mark(Salt, network));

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

    private static byte[] Mark(byte[] salt, string network) =>
        HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes(network));

    private static byte[] Derive(string code, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(code, salt, Iterations, HashAlgorithmName.SHA512, 32);
}
