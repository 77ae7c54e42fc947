using System.Security.Cryptography;

namespace Backend.Features;

/// <summary>A salted, slow hash of a code that a player made up.</summary>
internal sealed record CodeHash(byte[] Salt, byte[] Hash)
{
    private const int Iterations = 210_000;

    public static CodeHash Of(string code)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new CodeHash(salt, Derive(code, salt));
    }

    public bool Matches(string code) => CryptographicOperations.FixedTimeEquals(Hash, Derive(code, Salt));

    private static byte[] Derive(string code, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(code, salt, Iterations, HashAlgorithmName.SHA512, 32);
}
