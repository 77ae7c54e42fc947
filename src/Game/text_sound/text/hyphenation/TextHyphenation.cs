/*
 * Supplies the label side of the base class's wrapping: the base measures each word here, inserts
 * the line breaks itself and writes the result back through Current.
 */
using System.Text.RegularExpressions;
using Extensions;

namespace Modules.Hyphenation;

/// <summary>Takes over a label's wrapping, from when it is given the label or first asked for it.</summary>
public class TextHyphenation : TextHyphenationBase
{
    private Label? textComponent;

    public Label? TextComponent
    {
        get => textComponent ??= EngineUtility.GetComponent<Label>(this);
        init => textComponent = value;
    }

    public override string? Current
    {
        get => Element.Text;
        set => Element.Text = value;
    }

    public override bool HasTextComponent => textComponent != null;

    private Label Element => TextComponent!;

    /// <summary>
    /// Measures by putting the word into the label itself, which overwrites the shown text;
    /// UpdateText sets Current after the last measurement.
    /// </summary>
    public override float GetTextWidth(string word)
    {
        Element.Text = Element.RichText ? RemoveTags(word) : word;
        return Element.PreferredWidth;
    }

    public override void SetTextOverflow() => Element.Wrap = false;

    private string RemoveTags(string word) => Regex.Replace(word, RitchTextReplace, "", RegexOptions.IgnoreCase);
}
