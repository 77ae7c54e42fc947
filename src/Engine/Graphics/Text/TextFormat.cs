namespace Engine;

/// <summary>Everything besides the text itself that decides its glyphs.</summary>
internal readonly record struct TextFormat(
    FontFamily Family,
    TextLanguage Language,
    float Size,
    bool Bold,
    bool Italic,
    bool RichText);
