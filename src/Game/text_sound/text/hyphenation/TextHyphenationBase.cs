using System.Text;
using Extensions;

namespace Modules.Hyphenation;

/// <summary>Breaks the text beside it into lines by the Japanese rules, whenever that text changes.</summary>
public abstract class TextHyphenationBase : Component
{
    public const string RITCH_TEXT_REPLACE =
        @"(\<color=[^>]*\>|</color>|\<size=.n\>|</size>|\<link=.n\>|</link>|<b>|</b>|<i>|</i>)";

    private string? originText;
    private string? fixedText;
    private float? fixedWidth;

    /// <summary>The pattern of the tags that are taken out of a word before it is measured.</summary>
    public string RitchTextReplace { get; set; } = RITCH_TEXT_REPLACE;

    public float TextWidth
    {
        get => Transform.Size.X;
        set => Transform.Size = Transform.Size with { X = value };
    }

    /// <summary>The text that the element shows.</summary>
    public abstract string? Current { get; set; }

    public abstract bool HasTextComponent { get; }

    public abstract float GetTextWidth(string word);

    public abstract void SetTextOverflow();

    public void UpdateText(string? text)
    {
        if (text == fixedText && fixedWidth == TextWidth)
        {
            return;
        }

        originText = text;
        fixedText = originText.IsNullOrEmpty() ? originText : GetFormatedText(originText.FixLineEnd()!);
        fixedWidth = originText.IsNullOrEmpty() ? null : TextWidth;
        Current = fixedText;
    }

    protected override void OnLateUpdate()
    {
        if (HasTextComponent && Current != fixedText)
        {
            UpdateText(Current);
        }
    }

    // The word rules cut a tag such as <size=85%> in two, and a line break there would spoil it.
    private static IEnumerable<string> GetWordsWithWholeTags(string text)
    {
        var word = "";
        var end = 0;
        foreach (var piece in Hyphenation.GetWordList(text))
        {
            word += piece;
            end += piece.Length;
            var endsInsideTag = word.LastIndexOf('<') > word.LastIndexOf('>') && text.IndexOf('>', end) >= 0;
            if (!endsInsideTag)
            {
                yield return word;
                word = "";
            }
        }
    }

    private float GetSpaceWidth() => GetTextWidth("m m") - GetTextWidth("mm");

    private string GetFormatedText(string text)
    {
        var availableWidth = TextWidth;
        var spaceWidth = GetSpaceWidth();
        SetTextOverflow();

        var result = new StringBuilder();
        var lineWidth = 0f;
        foreach (var word in GetWordsWithWholeTags(text))
        {
            var width = GetTextWidth(word);
            if (word == "\n")
            {
                lineWidth = 0;
            }
            else
            {
                lineWidth += width + (word == " " ? spaceWidth : 0);
                if (lineWidth > availableWidth)
                {
                    result.Append(Hyphenation.LineEndChar);
                    lineWidth = width;
                }
            }

            result.Append(word);
        }

        return result.ToString();
    }
}
