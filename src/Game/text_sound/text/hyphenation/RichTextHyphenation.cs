namespace Modules.Hyphenation;

/// <summary>Also stops the label shrinking, so that its text is drawn at the size at which it was measured.</summary>
public sealed class RichTextHyphenation : TextHyphenation
{
    public override void SetTextOverflow()
    {
        base.SetTextOverflow();
        TextComponent?.MinFontSize = null;
    }
}
