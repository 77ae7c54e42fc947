using System.Globalization;

namespace Engine;

/// <summary>One line of text with a caret and a selection. The caret never splits a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays where it is.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret can stand.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    /// <summary>As many whole characters as fit a length in UTF-16 units.</summary>
    public static string Truncate(string text, int length) => text.Length <= length
        ? text
        : text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= Math.Max(0, length))];

    public void SetText(string text)
    {
        Text = text;
        MoveTo(text.Length, selects: false);
    }

    public void MoveTo(int index, bool selects)
    {
        Caret = Stops.Last(stop => stop <= Math.Max(0, index));
        Anchor = selects ? Anchor : Caret;
    }

    public void Step(bool forwards, bool selects)
    {
        if (!selects && Caret != Anchor)
        {
            MoveTo(forwards ? SelectionEnd : SelectionStart, selects);
        }
        else
        {
            MoveTo(forwards ? Stops.FirstOrDefault(stop => stop > Caret, Caret) : Caret - 1, selects);
        }
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void Erase(bool forwards)
    {
        if (Caret == Anchor)
        {
            Step(forwards, selects: true);
        }

        Replace("");
    }

    /// <summary>Puts the text in the place of the selection.</summary>
    public void Replace(string text)
    {
        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        Caret = Anchor = SelectionStart + text.Length;
    }
}
