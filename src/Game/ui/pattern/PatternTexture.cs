/*
 * Holds one packed texture, the pictures as grids of block ids, and the blocks as rectangles of
 * that texture. A caller finds a picture by name and then asks for the block at each cell; cells
 * with equal ids get the same block, which is how pixels are shared. Set replaces the whole
 * content and drops the look-up tables, and the next query makes them again through Build. Read
 * and Write must keep the same field order, as the stream carries no field names.
 */
namespace Modules.PatternTexture;

/// <summary>Variants of a picture, cut into cells that share the blocks of one texture where alike.</summary>
public sealed class PatternTexture : IAsset<PatternTexture>
{
    private TextureSizeType sizeType = TextureSizeType.MultipleOf4;
    private int blockSize = 32;
    private int filterPixels = 2;
    private bool hasAlphaMap;
    private PatternData[] sourceData = [];
    private PatternBlockData[] blockData = [];
    /// <summary>
    /// Null until Set has run, despite its type; Read calls Set before it returns the object.
    /// </summary>
    private Texture texture = null!;

    // Built on first use after each Set.
    private Dictionary<string, Dictionary<(int X, int Y), ushort?>>? pixelIdDictionary;
    private Dictionary<ushort, PatternBlockData>? blockByPixelId;
    private int? blockCount;

    public TextureSizeType SizeType => sizeType;

    public int BlockSize => blockSize;

    public int FilterPixels => filterPixels;

    public bool HasAlphaMap => hasAlphaMap;

    public Texture Texture => texture;

    public static PatternTexture Read(BinaryReader reader)
    {
        var read = new PatternTexture();
        // Arguments are evaluated from left to right, so their order here is the order in the
        // stream and must match Write.
        read.Set(
            Texture.Read(reader),
            (TextureSizeType)reader.ReadInt32(),
            reader.ReadInt32(),
            reader.ReadInt32(),
            reader.ReadList(() => ReadPicture(reader)),
            reader.ReadList(() => ReadBlock(reader)),
            reader.ReadBoolean());
        return read;
    }

    public void Write(BinaryWriter writer)
    {
        Texture.Write(writer);
        WriteInts(writer, (int)SizeType, BlockSize, FilterPixels);
        writer.WriteList(sourceData, picture => WritePicture(writer, picture));
        writer.WriteList(blockData, block => WriteBlock(writer, block));
        writer.Write(HasAlphaMap);
    }

    /// <summary>
    /// The arrays are kept, not copied. Changing one after the tables are built leaves the two out
    /// of step until Set is called again.
    /// </summary>
    public void Set(
        Texture texture,
        TextureSizeType sizeType,
        int blockSize,
        int filterPixels,
        PatternData[] sourceData,
        PatternBlockData[] blockData,
        bool hasAlphaMap)
    {
        (this.sizeType, this.blockSize, this.filterPixels) = (sizeType, blockSize, filterPixels);
        (this.hasAlphaMap, this.sourceData, this.blockData) = (hasAlphaMap, sourceData, blockData);
        this.texture = texture;
        (pixelIdDictionary, blockByPixelId, blockCount) = (null, null, null);
    }

    /// <exception cref="ArgumentException">
    /// At the first look-up after <see cref="Set"/>: two pictures have one name, or two blocks one id.
    /// </exception>
    public IReadOnlyList<PatternData> GetAllPatternData()
    {
        Build();
        return sourceData.AsReadOnly();
    }

    /// <inheritdoc cref="GetAllPatternData"/>
    public PatternData? GetPatternData(string textureName)
    {
        // The tables are not used here; the call makes a duplicate name or id fail as it does in
        // the other look-ups. The search itself goes through the array in order.
        Build();
        return Array.Find(sourceData, picture => picture.TextureName == textureName);
    }

    /// <inheritdoc cref="GetAllPatternData"/>
    public PatternBlockData? GetBlockData(string textureName, int bx, int by)
    {
        var (cells, blocks) = Build();
        // An unknown name, a cell outside the grid and an id without a block all give null. The
        // ids are stored as nullable so that a missing cell reads as null and not as id 0.
        return cells.GetValueOrDefault(textureName)?.GetValueOrDefault((bx, by)) is { } id
            ? blocks.GetValueOrDefault(id)
            : null;
    }

    /// <inheritdoc cref="GetAllPatternData"/>
    public int GetBlockCount()
    {
        var (_, blocks) = Build();
        return blockCount ??= blocks.Count;
    }

    // Each table is kept from the moment it is made: a malformed asset fails the look-up that first builds it, and
    // later ones read what was filled before the fault.
    private (Dictionary<string, Dictionary<(int X, int Y), ushort?>> Cells, Dictionary<ushort, PatternBlockData> Blocks)
        Build()
    {
        if (pixelIdDictionary is null)
        {
            pixelIdDictionary = [];
            Array.ForEach(sourceData, picture => pixelIdDictionary.Add(picture.TextureName, CellIds(picture)));
        }

        if (blockByPixelId is null)
        {
            blockByPixelId = [];
            Array.ForEach(blockData, block => blockByPixelId.Add(block.BlockId, block));
        }

        return (pixelIdDictionary, blockByPixelId);
    }

    private static Dictionary<(int X, int Y), ushort?> CellIds(PatternData picture)
    {
        var ids = new Dictionary<(int X, int Y), ushort?>();
        for (var by = 0; by < picture.YBlock; by++)
        {
            for (var bx = 0; bx < picture.XBlock; bx++)
            {
                // In a picture 4 cells wide, cell (1, 2) takes entry 1 + 2 * 4 = 9. BlockIds needs
                // at least XBlock * YBlock entries, or the index throws.
                ids.Add((bx, by), picture.BlockIds[bx + (by * picture.XBlock)]);
            }
        }

        return ids;
    }

    /// <summary>
    /// The values are read in the order of the record's parameters, which is also the order
    /// WritePicture writes them.
    /// </summary>
    private static PatternData ReadPicture(BinaryReader reader) => new(
        reader.ReadString(), reader.ReadString(), reader.ReadUInt64(),
        reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
        reader.ReadList(reader.ReadUInt16));

    private static void WritePicture(BinaryWriter writer, PatternData picture)
    {
        writer.Write(picture.TextureName);
        writer.Write(picture.Guid);
        writer.Write(picture.LastUpdate);
        WriteInts(writer, picture.Width, picture.Height, picture.XBlock, picture.YBlock);
        writer.WriteList(picture.BlockIds, writer.Write);
    }

    private static PatternBlockData ReadBlock(BinaryReader reader)
    {
        // The id comes first in the stream but after the alpha map in the constructor, so it is
        // read ahead into a local.
        var id = reader.ReadUInt16();
        return new(
            reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
            reader.ReadBlock(), id, reader.ReadBoolean());
    }

    private static void WriteBlock(BinaryWriter writer, PatternBlockData block)
    {
        writer.Write(block.BlockId);
        WriteInts(writer, block.X, block.Y, block.W, block.H);
        // The map is stored still compressed; PatternBlockData unpacks it at its first hit test.
        writer.WriteBlock(block.AlphaMap);
        writer.Write(block.IsAllTransparent);
    }

    /// <summary>
    /// Each value takes four bytes, matching the ReadInt32 calls on the reading side.
    /// </summary>
    private static void WriteInts(BinaryWriter writer, params int[] values) => Array.ForEach(values, writer.Write);
}
