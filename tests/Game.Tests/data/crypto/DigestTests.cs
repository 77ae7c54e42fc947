/*
 * Checks the SHA-256 text digest and the two CRC classes against known values. The CRC classes are
 * used as HashAlgorithm objects: whole, in blocks, into a caller's buffer, and again after a
 * finished input. The last test hashes texts in parallel and compares each digest with the
 * platform's own SHA256.
 */
using System.Security.Cryptography;
using System.Text;
using Extensions;

namespace Game.Tests.Data;

public sealed class DigestTests
{
    [Fact]
    public void Digests_give_their_published_check_values()
    {
        using var crc16 = new CRC16();

        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", "".GetHash());
        Assert.Equal("cbf43926", "123456789".GetCRC());
        Assert.Equal([0x6F, 0x91], crc16.ComputeHash("123456789"u8.ToArray()));
        // The same object hashes the same input twice, so a checksum left over from the first call
        // would change the second.
        Assert.Equal([0x6F, 0x91], crc16.ComputeHash("123456789"u8.ToArray()));
    }

    [Fact]
    public void A_checksum_fed_in_blocks_matches_the_whole_and_starts_afresh_for_the_next_input()
    {
        using var crc32 = new CRC32();
        var bytes = "123456789"u8.ToArray();

        crc32.TransformBlock(bytes, 0, 4, null, 0);
        // The nine bytes go in as four and then five, and must give the checksum of the whole.
        crc32.TransformFinalBlock(bytes, 4, 5);

        Assert.Equal([0xCB, 0xF4, 0x39, 0x26], crc32.Hash);
        Assert.Equal([0xCB, 0xF4, 0x39, 0x26], crc32.ComputeHash(bytes));
        using var crc16 = new CRC16();
        // HashSize counts bits, so the 32 of CRC32 stand for the four bytes written below.
        Assert.Equal((32, 16), (crc32.HashSize, crc16.HashSize));

        // Hashing into a caller's buffer goes by the stated size.
        var destination = new byte[4];
        Assert.True(crc32.TryComputeHash(bytes, destination, out var written));
        Assert.Equal(4, written);
        Assert.Equal([0xCB, 0xF4, 0x39, 0x26], destination);
    }

    [Fact]
    public void Texts_hashed_on_many_threads_at_once_each_get_their_own_digest()
    {
        // Text number n has n characters, from the empty one up to 1,999, so a digest landing at
        // the wrong index shows.
        var texts = Enumerable.Range(0, 2000).Select(index => new string((char)('a' + (index % 26)), index)).ToArray();

        var digests = new string[texts.Length];
        digests[0] = texts[0].GetHash();
        Parallel.For(0, texts.Length, index => digests[index] = texts[index].GetHash());

        Assert.Equal(
            texts.Select(text => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))),
            digests);
    }
}
