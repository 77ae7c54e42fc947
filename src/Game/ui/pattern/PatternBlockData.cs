using Extensions;

namespace Modules.PatternTexture;

/// <summary>A block of the packed texture, placed from that texture's bottom left.</summary>
/// <param name="AlphaMap">One bit for each pixel, row by row from the bottom and from the lowest bit, in GZip.</param>
public sealed record PatternBlockData(
    int X,
    int Y,
    int W,
    int H,
    byte[] AlphaMap,
    ushort BlockId,
    bool IsAllTransparent)
{
    private byte[]? decompressedAlphaMap;

    /// <summary>Whether the pointer can hit this pixel of the block.</summary>
    public bool HasAlpha(int x, int y)
    {
        decompressedAlphaMap ??=
            AlphaMap.IsEmpty() ? [] : AlphaMap.Decompress(CompressionExtensions.CompressionAlgorithm.GZip)!;
        var (index, bit) = Math.DivRem(x + (y * W), 8);
        return (decompressedAlphaMap.ElementAtOrDefault(index) & (1 << bit)) != 0;
    }
}
