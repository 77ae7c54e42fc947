namespace Engine;

/// <summary>Chooses the typeface: the same Han character is drawn differently in each of these traditions.</summary>
public enum TextLanguage
{
    Latin,
    Japanese,
    Korean,
    SimplifiedChinese,
    TraditionalChinese,
}
