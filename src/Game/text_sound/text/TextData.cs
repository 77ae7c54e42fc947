using System.Security.Cryptography;
using Extensions;
using Modules.TextData.Components;

namespace Modules.TextData;

/// <summary>
/// Every text that the player reads, in the current language. The key enumerations, with a <c>Get</c> and a
/// <c>Format</c> for each, are generated from content/texts.
/// </summary>
public sealed partial class TextData : TextDataBase<TextData>
{
    private IReadOnlyList<CategoryDefinition> categoryDefinition = null!;

    public const string AssetFileName = "TextData";

    private Subject<Unit>? onUpdateContents;

    private TextData()
    {
    }

    /// <summary>The text of an identifier such as "Common-OK", which is how master records name theirs.</summary>
    public static string? Get(string? textIdentifier) => Instance.FindTextByIdentifier(textIdentifier);

    public static string Format(string? textIdentifier, params object?[] args) =>
        FormatText(Get(textIdentifier), args);

    /// <summary>How the arguments of the texts write numbers; set with the language.</summary>
    internal NumberCulture Numbers { get; set; } = NumberCulture.Comma;

    public static string GetAssetFileName(string? languageIdentifier) =>
        string.IsNullOrEmpty(languageIdentifier)
            ? $"{AssetFileName}.asset"
            : $"{AssetFileName}-{languageIdentifier}.asset";

    public override string? FindTextGuid(Enum key) =>
        categoryDefinition.FirstOrDefault(category => category.EnumType == key.GetType())?.Table.GetValueOrDefault(key);

    /// <summary>Replaces all texts with the built-in table at this path, if there is one.</summary>
    public void LoadEmbedded(string resourcePath) =>
        LoadEmbedded(BuiltInResources.Load<TextDataAsset>(PathUtility.GetPathWithoutExtension(resourcePath)));

    public void LoadEmbedded(TextDataAsset? asset)
    {
        if (asset != null)
        {
            Clear();
            AddContents(asset);
        }
    }

    /// <summary>Merges a table over the loaded texts.</summary>
    public void AddContents(TextDataAsset? asset)
    {
        if (asset == null)
        {
            return;
        }

        foreach (var category in asset.Contents)
        {
            foreach (var text in category.Texts)
            {
                Store(new TextInfo
                {
                    TextIdentifier = $"{category.Name}-{text.EnumName}",
                    CategoryGuid = category.Guid,
                    TextGuid = text.Guid,
                    Text = text.Text,
                    Encrypt = true,
                });
            }
        }

        BuildContents();

        // Gathered when a line first asks for them: adding a table decrypts nothing.
        WholeNames.Current = new(() => ThingNames.Of(Rows()));
        onUpdateContents?.OnNext(Unit.Default);
    }

    // Each text as its category, its key and its words. A text that cannot be decrypted is passed over: it fails
    // where it is itself read, and every other line is still laid out.
    private List<(string Category, string Key, string Text)> Rows() =>
    [
        .. from info in Texts.Values
           let parts = info.TextIdentifier.Split('-', 2)
           let text = ReadableText(info.TextGuid)
           where parts.Length == 2 && text is not null
           select (parts[0], parts[1], text),
    ];

    private string? ReadableText(string textGuid)
    {
        try
        {
            return FindText(textGuid);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public Observable<Unit> OnUpdateContentsAsObservable() => onUpdateContents ??= new();

    protected override void BuildGenerateContents() => categoryDefinition = CreateCategoryDefinitions();

    internal static string FormatText(string? text, object?[] args) =>
        KoreanParticles.Resolve(string.Format(NumberCulture.Current, text!, args));

    // Every built-in table has every declared key, so callers are spared a null that only shows before start-up.
    private static string GetText(Enum key) => Instance.FindText(Instance.FindTextGuid(key))!;

    public sealed record CategoryInfo(CategoryType Category, Type EnumType, string Guid)
    {
        public CategoryType Category { get; set; } = Category;

        public Type EnumType { get; set; } = EnumType;

        public string Guid { get; set; } = Guid;
    }

    public sealed record CategoryDefinition(
        CategoryType Category, Type EnumType, IReadOnlyDictionary<Enum, string> Table, string Guid)
    {
        public CategoryType Category { get; set; } = Category;

        public Type EnumType { get; set; } = EnumType;

        public IReadOnlyDictionary<Enum, string> Table { get; set; } = Table;

        public string Guid { get; set; } = Guid;
    }
}
