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

    /// <param name="mayAddLines">
    /// Whether a paragraph may take one line more than filling each line in turn would, where that spares a break
    /// that a reader minds.
    /// </param>
    public TextLayout(ShapedText text, float maxWidth, float lineHeight, float scale = 1, bool mayAddLines = false)
    {
        Text = text;
        MayAddLines = mayAddLines;
        MaxWidth = maxWidth;
        LineHeight = lineHeight;
        Scale = scale;
        var characters = text.Styled.Characters;
        for (var start = 0; start <= text.Length;)
        {
            var end = characters.IndexOf('\n', start) is var newLine and >= 0 ? newLine : text.Length;
            AddParagraph(start, end);
            start = end + 1;
        }
    }

    public ShapedText Text { get; }

    public float MaxWidth { get; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; }

    /// <summary>Multiplies every font size.</summary>
    public float Scale { get; }

    public IReadOnlyList<TextLine> Lines => lines;

    public bool MayAddLines { get; }

    /// <summary>How many lines the paragraphs took beyond those that filling each line in turn gives.</summary>
    public int AddedLines { get; private set; }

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

    /// <summary>
    /// Fills each line in turn to learn how many lines the paragraph needs, then breaks it into as many where a reader
    /// would. A paragraph with a word wider than a line keeps the lines it was filled in.
    /// </summary>
    private void AddParagraph(int start, int end)
    {
        var (splitsWord, filled) = (SplitsWord, new List<int>());
        SplitsWord = false;
        for (var (lineEnd, next, _) = NextLine(start); next == lineEnd; (lineEnd, next, _) = NextLine(next))
        {
            filled.Add(next);
        }

        var starts = filled.Count == 0 || SplitsWord
            ? filled
            : LineChoice.Choose(Text, start, end, filled.Count + 1, MaxWidth, Scale, MayAddLines).Starts ?? filled;
        AddedLines += starts.Count - filled.Count;
        SplitsWord |= splitsWord;
        foreach (var lineStart in starts)
        {
            Add(start, lineStart, true);
            start = lineStart;
        }

        Add(start, end, WidthOf(start, end) > MaxWidth + Tolerance);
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
