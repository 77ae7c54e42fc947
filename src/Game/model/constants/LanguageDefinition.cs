/*
 * Maps each language to its identifier. Japanese is "jp", where ISO 639-1 has "ja", so don't take
 * the strings for standard codes.
 */
namespace Constants;

public static class LanguageDefinition
{
    public static readonly IReadOnlyDictionary<Language, string> IdentifierTable =
        new Dictionary<Language, string>
        {
            [Language.Japanese] = "jp",
            [Language.English] = "en",
            [Language.Korean] = "ko",
            [Language.TraditionalChinese] = "zh-TW",
            [Language.SimplifiedChinese] = "zh-CN",
            [Language.Spanish] = "es",
        };
}
