/*
 * Holds one configured Aes together with the encryptor and decryptor made from it. The
 * constructors take a password, two texts or raw bytes, and all end in the one that sets the key
 * and IV on the Aes. The transforms are created on first use and kept, which is why users of one
 * key have to take turns.
 */
using System.Security.Cryptography;
using System.Text;

namespace Extensions;

/// <summary>
/// An AES key with a fixed IV. Equal input gives equal output, which encrypted file and preference names rely on.
/// </summary>
public sealed class AesCryptoKey
{
    private const int KeyLength = 32;
    private const int IvLength = 16;
    private const int Iterations = 64;
    private const string KeyRequired = "Require key and iv string.";

    /// <summary>
    /// Salt, iteration count and both lengths all shape the derived bytes: change one and whatever
    /// was encrypted under a password can no longer be read.
    /// </summary>
    private static readonly byte[] Salt = Convert.FromHexString("3A9F0C6E51B7D28447E1A05C9B3F6D12");

    private readonly Aes aesManaged;
    private ICryptoTransform? encryptor;
    private ICryptoTransform? decryptor;

    public AesCryptoKey(string? password)
        : this(DeriveKeyAndIv(password))
    {
    }

    public AesCryptoKey(string? password, Aes aesManaged)
        : this(DeriveKeyAndIv(password), aesManaged)
    {
    }

    public AesCryptoKey(string? key, string? iv)
        : this(ToBytes(key), ToBytes(iv))
    {
    }

    public AesCryptoKey(string? key, string? iv, Aes aesManaged)
        : this(ToBytes(key), ToBytes(iv), aesManaged)
    {
    }

    public AesCryptoKey(byte[]? key, byte[]? iv)
        : this(Required(key), Required(iv), CreateDefaultAesManaged())
    {
    }

    public AesCryptoKey(byte[]? key, byte[]? iv, Aes aesManaged)
    {
        if (key is null || iv is null)
        {
            throw new ArgumentException(KeyRequired);
        }

        // The caller's Aes is kept and its key and IV are overwritten, while its mode and padding
        // stay as they were. Aes itself rejects a key that is not 16, 24 or 32 bytes long.
        this.aesManaged = aesManaged;
        this.aesManaged.Key = key;
        this.aesManaged.IV = iv;
    }

    private AesCryptoKey(byte[] keyAndIv)
        : this(keyAndIv[..KeyLength], keyAndIv[KeyLength..])
    {
    }

    private AesCryptoKey(byte[] keyAndIv, Aes aesManaged)
        : this(keyAndIv[..KeyLength], keyAndIv[KeyLength..], aesManaged)
    {
    }

    public byte[] Key => aesManaged.Key;

    public byte[] Iv => aesManaged.IV;

    public int BlockSize => aesManaged.BlockSize;

    /// <summary>Shared by every user of this key: hold the key's lock, then the transform's, while using it.</summary>
    public ICryptoTransform Encryptor => Reuse(ref encryptor, aesManaged.CreateEncryptor);

    /// <inheritdoc cref="Encryptor"/>
    public ICryptoTransform Decryptor => Reuse(ref decryptor, aesManaged.CreateDecryptor);

    public static Aes CreateDefaultAesManaged()
    {
        var aes = Aes.Create();
        aes.BlockSize = IvLength * 8;
        aes.KeySize = KeyLength * 8;
        aes.Padding = PaddingMode.PKCS7;
        aes.Mode = CipherMode.CBC;
        return aes;
    }

    /// <summary>
    /// Yields 48 bytes in one run: the first 32 become the key, the last 16 the IV.
    /// </summary>
    private static byte[] DeriveKeyAndIv(string? password) => password.IsNullOrEmpty()
        ? throw new ArgumentException("Require password string.")
        : Rfc2898DeriveBytes.Pbkdf2(password, Salt, Iterations, HashAlgorithmName.SHA1, KeyLength + IvLength);

    private static byte[] Required(byte[]? keyOrIv) => keyOrIv ?? throw new ArgumentException(KeyRequired);

    /// <summary>
    /// The text's UTF-8 bytes are used as they stand, so a 32-character ASCII text makes a 256-bit
    /// key. Empty text becomes null, which the constructors reject.
    /// </summary>
    private static byte[]? ToBytes(string? text) => text.IsNullOrEmpty() ? null : Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Makes a new transform when there is none yet or the cached one cannot be used again, and
    /// stores it in the field passed by reference.
    /// </summary>
    private ICryptoTransform Reuse(ref ICryptoTransform? cached, Func<ICryptoTransform> create)
    {
        if (cached is { CanReuseTransform: true })
        {
            return cached;
        }

        lock (aesManaged)
        {
            return cached = create();
        }
    }
}
