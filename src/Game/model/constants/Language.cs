/*
 * Lists the languages; LanguageDefinition gives each one its identifier.
 */
namespace Constants;

public enum Language
{
    Japanese = 0,
    English = 1,
    Korean = 2,
    TraditionalChinese = 3,
    SimplifiedChinese = 4,
    Spanish = 5,
}
