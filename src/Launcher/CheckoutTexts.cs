using System.Globalization;
using Constants;
using Engine;
using Modules.TextData;
using Orbelin.Client;
using Packer;
using Packer.Csv;

namespace Launcher;

/// <summary>
/// The content's texts as the launcher reads them before anything is packed, in the player's language. A broken or
/// missing file is for the packer to report: these screens fall back on their own words.
/// </summary>
internal sealed class CheckoutTexts(string contentFolder, CultureInfo culture, Language language)
{
    public CheckoutTexts(string contentFolder, CultureInfo culture)
        : this(contentFolder, culture, LangageManager.Of(culture))
    {
    }

    public TextLanguage TextLanguage => language.ToTextLanguage();

    /// <summary>The text of the key in <c>texts/FILE.csv</c>, if it is there.</summary>
    public string? Find(string file, string key)
    {
        try
        {
            var row = CsvFile.Read(contentFolder, $"texts/{file}.csv").Rows.FirstOrDefault(each => each["Key"] == key);
            return row?[LanguageDefinition.IdentifierTable[language]] is { Length: > 0 } text
                ? text.Replace("\\n", "\n", StringComparison.Ordinal)
                : null;
        }
        catch (Exception exception) when (exception is ContentException or IOException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The text of the key filled in, if it is there and takes these arguments.</summary>
    public string? Format(string file, string key, params object[] arguments)
    {
        try
        {
            return Find(file, key) is { } text ? string.Format(culture, text, arguments) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
