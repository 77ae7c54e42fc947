namespace Modules.PatternTexture;

/// <summary>Variants of a picture, cut into cells that share the blocks of one texture where alike.</summary>
public sealed class PatternTexture : IAsset<PatternTexture>
{
    private Dictionary<string, PatternData> pictureByName = [];
    private Dictionary<ushort, PatternBlockData> blockByPixelId = [];

    public Texture Texture { get; private set; } = Texture.White;

    public TextureSizeType SizeType { get; private set; } = TextureSizeType.MultipleOf4;

    public int BlockSize { get; private set; } = 32;

    public int FilterPixels { get; private set; } = 2;

    public bool HasAlphaMap { get; private set; }

    public static PatternTexture Read(BinaryReader reader)
    {
        var read = new PatternTexture();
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
        writer.WriteList(pictureByName.Values, picture => WritePicture(writer, picture));
        writer.WriteList(blockByPixelId.Values, block => WriteBlock(writer, block));
        writer.Write(HasAlphaMap);
    }

    /// <exception cref="ArgumentException">Two pictures have one name, or two blocks one id.</exception>
    public void Set(
        Texture texture,
        TextureSizeType sizeType,
        int blockSize,
        int filterPixels,
        IEnumerable<PatternData> sourceData,
        IEnumerable<PatternBlockData> blockData,
        bool hasAlphaMap)
    {
        pictureByName = sourceData.ToDictionary(picture => picture.TextureName);
        blockByPixelId = blockData.ToDictionary(block => block.BlockId);
        (Texture, SizeType, HasAlphaMap) = (texture, sizeType, hasAlphaMap);
        (BlockSize, FilterPixels) = (blockSize, filterPixels);
    }

    public IReadOnlyList<PatternData> GetAllPatternData() => [.. pictureByName.Values];

    public PatternData? GetPatternData(string textureName) => pictureByName.GetValueOrDefault(textureName);

    public PatternBlockData? GetBlockData(string textureName, int bx, int by) =>
        GetPatternData(textureName) is { } picture && (uint)bx < picture.XBlock && (uint)by < picture.YBlock
            ? blockByPixelId.GetValueOrDefault(picture.BlockIds[bx + (by * picture.XBlock)])
            : null;

    public int GetBlockCount() => blockByPixelId.Count;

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

    private static PatternBlockData ReadBlock(BinaryReader reader) => new(
        reader.ReadUInt16(),
        reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
        reader.ReadBlock(), reader.ReadBoolean());

    private static void WriteBlock(BinaryWriter writer, PatternBlockData block)
    {
        writer.Write(block.BlockId);
        WriteInts(writer, block.X, block.Y, block.W, block.H);
        writer.WriteBlock(block.AlphaMap);
        writer.Write(block.IsAllTransparent);
    }

    private static void WriteInts(BinaryWriter writer, params int[] values) => Array.ForEach(values, writer.Write);
}
