using Constants;

namespace Modules.TextData;

public static class LanguageExtensions
{
    /// <summary>The typefaces for a language, to be set as <see cref="Label.DefaultLanguage"/>.</summary>
    public static TextLanguage ToTextLanguage(this Language language) => language switch
    {
        Language.Japanese => TextLanguage.Japanese,
        Language.Korean => TextLanguage.Korean,
        Language.TraditionalChinese => TextLanguage.TraditionalChinese,
        Language.SimplifiedChinese => TextLanguage.SimplifiedChinese,
        _ => TextLanguage.Latin,
    };
}
