/*
 * Pins down AES encryption of texts and bytes under an AesCryptoKey: known answers, key derivation
 * from a password, refused input and use from several threads. The tests share one key field,
 * which xUnit builds anew for each test case. The threading tests rest on encryption taking a lock
 * on the key's own transform.
 */
using System.Security.Cryptography;
using Extensions;

namespace Game.Tests.Data;

public sealed class AesTests
{
    private readonly AesCryptoKey key = new("0123456789abcdef0123456789abcdef", "fedcba9876543210");

    [Fact]
    public void Texts_encrypt_to_the_known_answer_every_time()
    {
        Assert.Equal("p6hHYhtt8dyhKhKKO/I+KQ==", "guild 7".Encrypt(key, escape: false));
        // Escaping only swaps characters of the Base64 text: the slash becomes an underscore and
        // the plus a hyphen, while the padding at the end stays.
        Assert.Equal("p6hHYhtt8dyhKhKKO_I-KQ==", "guild 7".Encrypt(key, escape: true));
        Assert.Equal("guild 7", "p6hHYhtt8dyhKhKKO_I-KQ==".Decrypt(key, escape: true));
    }

    [Fact]
    public void A_decrypted_text_loses_the_zero_characters_at_its_end_only() =>
        Assert.Equal("gu\0ild", "gu\0ild\0\0".Encrypt(key, escape: false).Decrypt(key, escape: false));

    /// <summary>
    /// The password alone fixes both parts, 32 bytes of key and 16 of IV, so data written under it
    /// stays readable only while the derivation is unchanged.
    /// </summary>
    [Fact]
    public void A_password_gives_the_known_key_and_iv()
    {
        var derived = new AesCryptoKey("open sesame");

        Assert.Equal(
            "BDC29497356EFB46CD9EB72698F29A0357E4015D2BB48632167FFD7F9FCF6D06", Convert.ToHexString(derived.Key));
        Assert.Equal("33AC3F24066F5C9CCA3FD2A24A391769", Convert.ToHexString(derived.Iv));
    }

    [Fact]
    public void Empty_input_gives_null_and_makes_no_key()
    {
        Assert.Null("".Encrypt(key, escape: false));
        Assert.Null(Array.Empty<byte>().Decrypt(key));
        Assert.Equal("Require password string.", Assert.Throws<ArgumentException>(() => new AesCryptoKey("")).Message);
        Assert.Equal(
            "Require key and iv string.", Assert.Throws<ArgumentException>(() => new AesCryptoKey("key", "")).Message);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void Damaged_data_fails_and_leaves_the_key_usable(int length)
    {
        // 31 bytes are no multiple of the 16-byte block, while 32 are, so there the failure comes
        // from what the blocks decrypt to.
        Assert.ThrowsAny<CryptographicException>(() => new byte[length].Decrypt(key));

        Assert.Equal("intact", "intact".Encrypt(key, escape: false).Decrypt(key, escape: false));
    }

    [Fact]
    public async Task An_encryption_waits_for_whoever_holds_the_transform()
    {
        Task<string?> encryption;
        lock (key.Encryptor)
        {
            encryption = Task.Run(() => "guild 7".Encrypt(key, escape: false));
            // Gives the task time to start and reach the lock; the result is awaited only after
            // the lock is released.
            Thread.Sleep(300);
            Assert.False(encryption.IsCompleted);
        }

        Assert.Equal("p6hHYhtt8dyhKhKKO/I+KQ==", await encryption);
    }

    /// <summary>
    /// Each text is padded to 200 characters and so spans many blocks, which calls mixing in one
    /// transform would garble.
    /// </summary>
    [Fact]
    public void Threads_can_share_a_key() =>
        Parallel.For(0, 2000, number => Assert.Equal(
            $"{number,200}", $"{number,200}".Encrypt(key, escape: false).Decrypt(key, escape: false)));
}
