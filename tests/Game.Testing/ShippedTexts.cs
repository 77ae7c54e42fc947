using System.Collections.Concurrent;
using Constants;
using Extensions;
using Modules.TextData;
using Modules.TextData.Components;
using Packer;
using Packer.Texts;

namespace Game.Testing;

/// <summary>The texts in content/texts, for a test that does not start the whole game.</summary>
public static class ShippedTexts
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const string Iv = "0123456789abcdef";

    private static readonly Lazy<TextLibrary> Source = new(() => TextLibrary.Read(Checkout.Content));
    private static readonly ConcurrentDictionary<Language, TextDataAsset> Tables = new();

    public static TextLibrary Library => Source.Value;

    /// <summary>Fills the current game's catalogue with the built-in and the downloaded texts of a language.</summary>
    public static void Load(Language language = Language.English)
    {
        Label.DefaultLanguage = language.ToTextLanguage();
        TextData.Instance.SetCryptoKey(Key, Iv);
        TextData.Instance.LoadEmbedded(Tables.GetOrAdd(language, Build));
    }

    private static TextDataAsset Build(Language language) =>
        new TextTables(Library, new AesCryptoKey(Key, Iv)).Build(TextType.External, language);
}
