using System.Collections.Concurrent;
using System.Text;
using Constants;
using Extensions;
using Modules.TextData;
using Modules.TextData.Components;
using Packer;
using Packer.Texts;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Game.Testing;

/// <summary>The texts in content/texts, for a test that does not start the whole game.</summary>
public static class ShippedTexts
{
    private static readonly AesCryptoKey Key = TestStorage.Keys.Get(KeyType.TextData);
    private static readonly Lazy<TextLibrary> Source = new(() => TextLibrary.Read(Checkout.Content));
    private static readonly ConcurrentDictionary<Language, TextDataAsset> Tables = new();

    public static TextLibrary Library => Source.Value;

    /// <summary>Fills the current game's catalogue with the built-in and the downloaded texts of a language.</summary>
    public static void Load(Language language = Language.English)
    {
        Label.DefaultLanguage = language.ToTextLanguage();
        TextData.Instance.SetCryptoKey(Encoding.UTF8.GetString(Key.Key), Encoding.UTF8.GetString(Key.Iv));
        TextData.Instance.LoadEmbedded(Tables.GetOrAdd(language, Build));
    }

    private static TextDataAsset Build(Language language) =>
        new TextTables(ShippedTables.Data.Texts, Key).Build(TextType.External, language);
}
