using Constants;
using Extensions;
using Generators.Texts;
using Modules.TextData;
using Modules.TextData.Components;

namespace Packer.Texts;

/// <summary>
/// Encrypts a library into the game's text tables. A downloadable table repeats the built-in texts, so that a content
/// update can correct them.
/// </summary>
public sealed class TextTables(TextLibrary library, AesCryptoKey key)
{
    /// <summary>The six built-in tables, by their paths among the built-in resources.</summary>
    public IEnumerable<(string Path, TextDataAsset Table)> BuiltIn() =>
        from language in LanguageDefinition.IdentifierTable.Keys
        select (PathUtility.GetPathWithoutExtension(PathOf(language)), Build(TextType.Internal, language));

    /// <summary>The six downloadable tables, by their resource paths in the asset manifest.</summary>
    public IEnumerable<(string Path, TextDataAsset Table)> Downloadable() =>
        from language in LanguageDefinition.IdentifierTable.Keys
        select (PathOf(language), Build(TextType.External, language));

    public TextDataAsset Build(TextType type, Language language)
    {
        var categories = type == TextType.Internal ? library.BuiltIn : library.All;
        var contents = categories.Select(category => Encrypt(category, language)).ToArray();
        var hash = string.Concat(contents.SelectMany(category => category.Texts, (_, text) => text.Guid + text.Text))
            .GetHash();

        var table = new TextDataAsset();
        table.SetContents(type, hash, contents);
        return table;
    }

    private static string PathOf(Language language) =>
        $"{TextData.DefaultAssetFolder}/{TextData.GetAssetFileName(LanguageDefinition.IdentifierTable[language])}";

    private TextDataAsset.CategoryContent Encrypt(TextCategory category, Language language)
    {
        var texts = category.Entries.Select(entry => new TextDataAsset.TextContent(
            TextGuids.OfText(category.Name, entry.Key),
            entry.Key,
            entry.Translations[language].Encrypt(key, escape: false) ?? ""));
        return new(TextGuids.OfCategory(category.Name), category.Name, category.DisplayName, [.. texts]);
    }
}
