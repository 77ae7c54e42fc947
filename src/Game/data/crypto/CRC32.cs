/*
 * Computes a 32-bit checksum through the HashAlgorithm interface, feeding each block into a
 * running register.
 */
using System.Security.Cryptography;

namespace Extensions;

/// <summary>CRC-32/ISO-HDLC, most significant byte first.</summary>
public sealed class CRC32 : HashAlgorithm
{
    public const uint CRC32_MASK = 0xFFFFFFFF;

    private static readonly uint[] CRC32Table = ReflectedCrc.Table(0xEDB88320);

    private uint crcValue = CRC32_MASK;

    public CRC32() => HashSizeValue = 32;

    protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
        crcValue = ReflectedCrc.Feed(CRC32Table, crcValue, array.AsSpan(ibStart, cbSize));

    protected override byte[] HashFinal()
    {
        // The final inversion makes empty input give 00 00 00 00. It alters the register itself,
        // so Initialize must run before the next input.
        crcValue = ~crcValue;
        return [(byte)(crcValue >> 24), (byte)(crcValue >> 16), (byte)(crcValue >> 8), (byte)crcValue];
    }

    public override void Initialize() => crcValue = CRC32_MASK;
}
