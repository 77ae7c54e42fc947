/*
 * Cuts each picture, scaled to one pixel per unit, into cells of up to 64 by 64 and records which
 * block shows each cell. Build numbers the blocks and keeps a running left edge, while SideBySide
 * draws the pictures at those same places. Vertical positions count from the bottom throughout, so
 * pictures of different heights share a baseline.
 */
using System.Collections;
using Engine;
using Extensions;
using Modules.PatternTexture;
using SkiaSharp;

namespace Packer.Art;

/// <summary>
/// Makes a pattern texture of named pictures. They lie whole and side by side in its texture, since blocks torn from
/// their neighbours would show seams when drawn small; a cell that an earlier picture has too takes that one's block.
/// </summary>
public static class PatternTextureBuilder
{
    private const int BlockSize = 64;
    /// <summary>
    /// Build and SideBySide both advance by the whole width plus this gap; if one changed alone,
    /// blocks would point at the wrong pixels.
    /// </summary>
    private const int Gap = 8;

    public static PatternTexture Build(IReadOnlyList<Sprite> pictures)
    {
        var blocks = new List<PatternBlockData>();
        // The position within the picture is part of the key, so equal pixels share a block only
        // when they lie at the same offset.
        var known = new Dictionary<(int X, int Y, string Pixels), ushort>();
        var sourceData = new List<PatternData>();
        var left = 0;
        foreach (var picture in pictures)
        {
            using var pixels = AtUnitSize(picture.Texture);
            var (columns, rows) = (Cells(pixels.Width), Cells(pixels.Height));
            // The query is lazy and runs when it is spread into the array below. That has to
            // happen before left moves on and while pixels is still undisposed.
            var ids = from y in Enumerable.Range(0, rows)
                      from x in Enumerable.Range(0, columns)
                      select BlockOf(pixels, x * BlockSize, y * BlockSize);
            sourceData.Add(new PatternData(picture.Name, "", 0, pixels.Width, pixels.Height, columns, rows, [.. ids]));
            left += pixels.Width + Gap;
        }

        var built = new PatternTexture();
        // A single picture needs no redrawing, as its blocks start at zero anyway.
        var texture = pictures is [var only] ? only.Texture : SideBySide(pictures, left);
        built.Set(texture, TextureSizeType.MultipleOf4, BlockSize, filterPixels: 0, [.. sourceData], [.. blocks], true);

        // The game reads the tables only when it first shows a picture; two pictures of one name fail the pack here.
        _ = built.GetBlockCount();
        return built;

        ushort BlockOf(SKBitmap pixels, int x, int y)
        {
            // Cells in the last column and row may be smaller: a width of 100 gives two columns,
            // 64 and 36 wide.
            var (width, height) = (Math.Min(BlockSize, pixels.Width - x), Math.Min(BlockSize, pixels.Height - y));
            var cell = ReadCell(pixels, x, y, width, height);
            var key = (x, y, Convert.ToBase64String(cell));
            if (!known.TryGetValue(key, out var id))
            {
                // The id is the block's index in the list, so it is taken before the block is
                // added. Past 65,536 blocks the checked cast throws instead of wrapping round to
                // an earlier id.
                id = known[key] = checked((ushort)blocks.Count);
                blocks.Add(new(left + x, y, width, height, AlphaMap(cell), id, !cell.ContainsAnyExcept((byte)0)));
            }

            return id;
        }
    }

    private static int Cells(int length) => (length + BlockSize - 1) / BlockSize;

    private static SKBitmap AtUnitSize(Texture texture)
    {
        using var image = texture.Decode();
        var pixels = new SKBitmap((int)texture.Width, (int)texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        image.ScalePixels(pixels.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear));
        return pixels;
    }

    /// <summary>The cell's pixels, row by row from the bottom.</summary>
    private static byte[] ReadCell(SKBitmap pixels, int x, int y, int width, int height)
    {
        var cell = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            // Bitmap rows run from the top, while y and row count from the bottom: at height 100,
            // y 64 and row 0, this reads bitmap row 35.
            var start = ((pixels.Height - 1 - y - row) * pixels.RowBytes) + (x * 4);
            pixels.GetPixelSpan().Slice(start, width * 4).CopyTo(cell.AsSpan(row * width * 4));
        }

        return cell;
    }

    private static byte[] AlphaMap(byte[] cell)
    {
        // One bit per pixel, set where alpha, the fourth byte, is above 127. The first pixel goes
        // into the lowest bit, and 10 pixels take 2 bytes.
        var bits = new BitArray([.. Enumerable.Range(0, cell.Length / 4).Select(pixel => cell[(pixel * 4) + 3] > 127)]);
        var bytes = new byte[(bits.Length + 7) / 8];
        bits.CopyTo(bytes, 0);
        return bytes.Compress(CompressionExtensions.CompressionAlgorithm.GZip);
    }

    private static Texture SideBySide(IReadOnlyList<Sprite> pictures, int width)
    {
        var height = (int)pictures.Max(picture => picture.Texture.Height);
        var density = (int)MathF.Ceiling(pictures.Max(picture => picture.Texture.Density));
        return Texture.Draw(width, height, Draw, density);

        void Draw(SKCanvas canvas)
        {
            foreach (var texture in pictures.Select(picture => picture.Texture))
            {
                using var image = texture.Decode();
                // Canvas y runs downwards, so this offset stands every picture on the bottom edge,
                // where the blocks expect it.
                var place = SKRect.Create(0, height - texture.Height, texture.Width, texture.Height);
                canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
                canvas.Translate((int)texture.Width + Gap, 0);
            }
        }
    }
}
