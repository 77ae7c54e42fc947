namespace Engine;

/// <summary>A shaped text broken into lines no wider than a limit.</summary>
internal sealed class TextLayout
{
    // Lines are spaced by the font size and not by the face's own metrics, so that every language fits the same box.
    // The middle of a Han character and of a Latin capital lies about this far above the baseline, in ems.
    private const float Middle = 0.37f;

    /// <summary>Absorbs the rounding of a box that was sized to fit this very text.</summary>
    public const float Tolerance = 0.05f;

    private readonly List<TextLine> lines = [];

    public TextLayout(ShapedText text, float maxWidth, float lineHeight, float scale = 1)
    {
        Text = text;
        MaxWidth = maxWidth;
        LineHeight = lineHeight;
        Scale = scale;
        var start = 0;
        while (start <= text.Length)
        {
            start = AddLine(start);
        }
    }

    public ShapedText Text { get; }

    public float MaxWidth { get; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; }

    /// <summary>Multiplies every font size.</summary>
    public float Scale { get; }

    public IReadOnlyList<TextLine> Lines => lines;

    public float Width { get; private set; }

    public float Height => lines[^1].Bottom;

    /// <summary>Whether a word had to be split because it is wider than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    public bool Fits(Vector2 box) => Width <= box.X + Tolerance && Height <= box.Y + Tolerance;

    public TextLine LineOf(int character)
    {
        var index = lines.Count - 1;
        while (index > 0 && lines[index].Start > character)
        {
            index--;
        }

        return lines[index];
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Text.Advances[i];
        }

        return width * Scale;
    }

    /// <summary>Returns the start of the next line, which is past the text after the last one.</summary>
    private int AddLine(int start)
    {
        var (end, next, wrapped) = NextLine(start);
        if (next == end)
        {
            end = next = PhraseBreak(start, next);
        }

        Add(start, end, wrapped);
        return next;
    }

    /// <summary>The longest line from this start: where it ends, where the next starts, whether it wrapped.</summary>
    private (int End, int Next, bool Wrapped) NextLine(int start)
    {
        var characters = Text.Styled.Characters;
        var (width, lastBreak, lastCluster) = (0f, start, start);
        var end = start;
        for (; end < characters.Length && characters[end] != '\n'; end++)
        {
            if (end > start && Text.StartsCluster(end) && !float.IsInfinity(MaxWidth))
            {
                lastCluster = end;
                lastBreak = Text.MayBreakBefore(end) ? end : lastBreak;
            }

            width += Text.Advances[end] * Scale;
            if (width > MaxWidth + Tolerance && lastCluster > start && !LineBreaks.IsSpace(characters[end]))
            {
                SplitsWord |= lastBreak == start;
                var next = lastBreak > start ? lastBreak : lastCluster;
                return (next, next, true);
            }
        }

        return (end, end + 1, width > MaxWidth + Tolerance);
    }

    /// <summary>
    /// Moves a wrapped line's end back to the end of a sentence, a clause or a phrase when one is near, so that
    /// Japanese and Chinese do not start a line with the tail of a word, as long as the paragraph needs no more lines.
    /// </summary>
    private int PhraseBreak(int start, int greedy)
    {
        var characters = Text.Styled.Characters;
        if (!Enumerable.Range(start + 1, Math.Max(greedy - start - 1, 0))
                .Any(i => LineBreaks.PhraseRank(characters, i) > 0))
        {
            return greedy;
        }

        var paragraphEnd = characters.IndexOf('\n', greedy) is var newLine and >= 0 ? newLine : characters.Length;
        var restLines = LinesFrom(greedy);

        // A last line of a word or two may take a longer phrase from the line above.
        var shortRest = restLines == 1 && WidthOf(greedy, paragraphEnd) < MaxWidth / 3;

        // How far back, as a share of the line, a break may move: the better the break, the further.
        var clauseReach = shortRest ? 0.3f : 0.4f;
        var phraseReach = shortRest ? 0.3f : LineBreaks.BreaksInsideWord(characters, greedy) ? 0.5f : 0.7f;
        var lineWidth = WidthOf(start, greedy);
        var (sentence, other) = (greedy, greedy);
        var width = 0f;
        for (var i = start; i < greedy; i++)
        {
            var rank = i > start && Text.MayBreakBefore(i) ? LineBreaks.PhraseRank(characters, i) : 0;
            var reach = rank > LineBreaks.ClauseEnd ? 0.3f : rank == LineBreaks.ClauseEnd ? clauseReach : phraseReach;
            if (rank > 0 && width >= lineWidth * reach)
            {
                (sentence, other) = rank > LineBreaks.ClauseEnd ? (i, other) : (sentence, i);
            }

            width += Text.Advances[i] * Scale;
        }

        int[] choices = [sentence, other];
        return Array.Find(choices, choice => choice != greedy && LinesFrom(choice) <= restLines) is var best and > 0
            ? best
            : greedy;
    }

    /// <summary>How many lines the rest of the paragraph needs from this start, broken greedily.</summary>
    private int LinesFrom(int start)
    {
        var splitsWord = SplitsWord;
        var count = 1;
        var (end, next, _) = NextLine(start);
        while (next == end)
        {
            count++;
            (end, next, _) = NextLine(next);
        }

        SplitsWord = splitsWord;
        return count;
    }

    private void Add(int start, int end, bool wrapped)
    {
        var visibleEnd = end;
        while (wrapped && visibleEnd > start && LineBreaks.IsSpace(Text.Styled.Characters[visibleEnd - 1]))
        {
            visibleEnd--;
        }

        var size = start == end ? Text.Format.Size : 0;
        for (var i = start; i < end; i++)
        {
            size = Math.Max(size, Text.Styled.Styles[i].Size);
        }

        size *= Scale;
        var top = lines.Count > 0 ? lines[^1].Bottom : 0;
        var middle = top + RubyHeight(start, end) + size * LineHeight / 2;
        var width = WidthOf(start, visibleEnd);
        lines.Add(new TextLine(start, end, width, top, middle + size * Middle, middle + size * LineHeight / 2));
        Width = Math.Max(Width, width);
    }

    // A blank reading keeps its room, so that a line does not jump while it is revealed.
    private float RubyHeight(int start, int end)
    {
        var height = 0f;
        for (var i = 0; i < Text.Readings.Length; i++)
        {
            if (Text.Styled.Rubies[i].Start >= start && Text.Styled.Rubies[i].Start < end)
            {
                height = Math.Max(height, Text.Readings[i].Format.Size * Scale);
            }
        }

        return height;
    }
}
