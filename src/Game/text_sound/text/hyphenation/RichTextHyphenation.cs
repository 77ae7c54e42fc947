namespace Modules.Hyphenation;

/// <summary>The line breaking of a label that shows rich text.</summary>
public sealed class RichTextHyphenation : TextHyphenation
{
}
