/*
 * Carries a text table between its binary form and TextData, which stores the texts of each
 * category under their GUIDs. The stream holds no field names, so Read and Write must go through
 * the same fields in the same order. Texts pass through still encrypted, and TextDataBase decrypts
 * them when they are looked up.
 */
namespace Modules.TextData.Components;

/// <summary>The encrypted texts of one language, as the packer writes them.</summary>
public sealed class TextDataAsset : IAsset<TextDataAsset>
{
    private TextType type;
    private string hash = "";
    private CategoryContent[] categories = [];

    public TextType Type => type;

    public string Hash => hash;

    public IReadOnlyList<CategoryContent> Contents => categories;

    /// <summary>
    /// Initializers run from top to bottom, so their order here is the order of the stream.
    /// </summary>
    public static TextDataAsset Read(BinaryReader reader) => new()
    {
        type = (TextType)reader.ReadInt32(),
        hash = reader.ReadString(),
        categories = reader.ReadList(() => CategoryContent.Read(reader)),
    };

    public void Write(BinaryWriter writer)
    {
        writer.Write((int)type);
        writer.Write(hash);
        writer.WriteList(categories, category => category.Write(writer));
    }

    /// <summary>
    /// The array is kept, not copied: a later change to it shows in Contents and in what Write puts
    /// out.
    /// </summary>
    public void SetContents(TextType type, string hash, CategoryContent[] categories)
    {
        this.type = type;
        this.hash = hash;
        this.categories = categories;
    }

    /// <summary>
    /// TextData joins the name to a text's EnumName, "Common" and "OK" giving "Common-OK", and
    /// later splits at the first hyphen, so a name must not contain one.
    /// </summary>
    public sealed class CategoryContent(string guid, string name, string displayName, TextContent[] texts)
    {
        private readonly string guid = guid;
        private readonly string name = name;
        private readonly string displayName = displayName;
        private readonly TextContent[] texts = texts;

        public string Guid => guid;

        public string Name => name;

        public string DisplayName => displayName;

        public TextContent[] Texts => texts;

        /// <summary>
        /// Arguments are evaluated from left to right; as they are all strings, a swapped pair
        /// would still compile.
        /// </summary>
        internal static CategoryContent Read(BinaryReader reader) => new(
            reader.ReadString(),
            reader.ReadString(),
            reader.ReadString(),
            reader.ReadList(() => new TextContent(reader.ReadString(), reader.ReadString(), reader.ReadString())));

        internal void Write(BinaryWriter writer)
        {
            writer.Write(guid);
            writer.Write(name);
            writer.Write(displayName);
            writer.WriteList(texts, text =>
            {
                writer.Write(text.Guid);
                writer.Write(text.EnumName);
                writer.Write(text.Text);
            });
        }
    }

    /// <summary>The text is the ciphertext in Base64; an empty one stands for a missing text.</summary>
    public sealed class TextContent(string guid, string enumName, string text)
    {
        private readonly string guid = guid;
        private readonly string enumName = enumName;
        private readonly string text = text;

        /// <summary>
        /// The key in the store: a table added later replaces the text that has the same GUID.
        /// </summary>
        public string Guid => guid;

        public string EnumName => enumName;

        public string Text => text;
    }
}
