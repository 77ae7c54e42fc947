namespace Modules.TextData.Components;

/// <summary>The encrypted texts of one language, as the packer writes them.</summary>
public sealed class TextDataAsset : IAsset<TextDataAsset>
{
    public TextType Type { get; private set; }

    public string Hash { get; private set; } = "";

    public IReadOnlyList<CategoryContent> Contents { get; private set; } = [];

    public static TextDataAsset Read(BinaryReader reader) => new()
    {
        Type = (TextType)reader.ReadInt32(),
        Hash = reader.ReadString(),
        Contents = reader.ReadList(() => CategoryContent.Read(reader)),
    };

    public void Write(BinaryWriter writer)
    {
        writer.Write((int)Type);
        writer.Write(Hash);
        writer.WriteList(Contents, category => category.Write(writer));
    }

    public void SetContents(TextType type, string hash, CategoryContent[] categories)
    {
        Type = type;
        Hash = hash;
        Contents = categories;
    }

    public sealed record CategoryContent(string Guid, string Name, string DisplayName, TextContent[] Texts)
    {
        internal static CategoryContent Read(BinaryReader reader) => new(
            reader.ReadString(),
            reader.ReadString(),
            reader.ReadString(),
            reader.ReadList(() => new TextContent(reader.ReadString(), reader.ReadString(), reader.ReadString())));

        internal void Write(BinaryWriter writer)
        {
            writer.Write(Guid);
            writer.Write(Name);
            writer.Write(DisplayName);
            writer.WriteList(Texts, text =>
            {
                writer.Write(text.Guid);
                writer.Write(text.EnumName);
                writer.Write(text.Text);
            });
        }
    }

    /// <summary><paramref name="Text"/> is the ciphertext in Base64; an empty one stands for a missing text.</summary>
    public sealed record TextContent(string Guid, string EnumName, string Text);
}
