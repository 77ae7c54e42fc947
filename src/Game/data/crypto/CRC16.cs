/*
 * Computes a 16-bit checksum through the HashAlgorithm interface, feeding each block into a
 * running register.
 */
using System.Security.Cryptography;

namespace Extensions;

/// <summary>CRC-16/MCRF4XX, most significant byte first.</summary>
public sealed class CRC16 : HashAlgorithm
{
    public const uint CRC16_MASK = 0xFFFF;

    private static readonly uint[] CRC16Table = ReflectedCrc.Table(0x8408);

    private uint crcValue = CRC16_MASK;

    public CRC16() => HashSizeValue = 16;

    protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
        crcValue = ReflectedCrc.Feed(CRC16Table, crcValue, array.AsSpan(ibStart, cbSize));

    /// <summary>
    /// The register is output without a final inversion, so empty input gives FF FF.
    /// </summary>
    protected override byte[] HashFinal() => [(byte)(crcValue >> 8), (byte)crcValue];

    public override void Initialize() => crcValue = CRC16_MASK;
}
