namespace Engine;

/// <summary>
/// Chooses where a paragraph's lines end among the places where it may break, in as many lines as filling each line
/// in turn would take: of all such choices, the one whose breaks a reader minds least and whose lines are most even,
/// with a last line no shorter than about a third.
/// </summary>
internal sealed class LineChoice
{
    // A line narrower than this share of the width that ends where no clause does looks left short, though less
    // so than a line that ends on a word read with the next.
    private const float ShortLine = 0.6f;

    private const float LeftShort = 0.15f;

    // What a line more costs a paragraph that has room for it: more than any line left short, less than a break
    // that parts words read together.
    private const float ExtraLine = 0.3f;

    // How much the room left at the end of a paragraph's last line counts against that of a line above it: less, so
    // that the lines above stay full, but enough that a word or two moves down where that leaves the lines more even.
    private const float LastSlack = 0.5f;

    private const float KoreanRoom = 0.2f;

    // A Japanese line that holds only the last phrase of a sentence begun above: worth a less even line above, not a
    // line more.
    private const float SentenceTail = 0.25f;

    private readonly ShapedText text;
    private readonly int start;
    private readonly int end;
    private readonly float maxWidth;
    private readonly List<int> nodes = [];
    private readonly List<float> offsets = [];
    private readonly List<float> visibleEnds = [];
    private readonly List<float> costs = [];

    private LineChoice(ShapedText text, int start, int end, float maxWidth, float scale)
    {
        (this.text, this.start, this.end, this.maxWidth) = (text, start, end, maxWidth);
        var characters = text.Styled.Characters;
        var (width, visible) = (0f, 0f);
        for (var i = start; i <= end; i++)
        {
            if (i == start || i == end || (text.StartsCluster(i) && text.MayBreakBefore(i)))
            {
                nodes.Add(i);
                offsets.Add(width);
                visibleEnds.Add(visible);
                costs.Add(i == start || i == end ? 0 : ReaderBreaks.Cost(characters, i, Language));
            }

            if (i < end)
            {
                width += text.Advances[i] * scale;
                visible = LineBreaks.IsSpace(characters[i]) ? visible : width;
            }
        }
    }

    private TextLanguage Language => text.Format.Language;

    private bool IsSpaced => Language is TextLanguage.Latin or TextLanguage.Korean;

    /// <summary>
    /// Where each line after the first begins in the best choice of as many lines as these, and of one line more
    /// where that is wanted; null where the lines cannot be had in that many.
    /// </summary>
    public static (List<int>? Starts, float Cost) Choose(
        ShapedText text, int start, int end, int lines, float maxWidth, float scale, bool oneMore = false)
    {
        var choice = new LineChoice(text, start, end, maxWidth, scale);
        var fewest = choice.Choose(lines);
        if (!oneMore || fewest.Starts is null)
        {
            return fewest;
        }

        var more = choice.Choose(lines + 1);
        var best = more.Starts is not null && more.Cost + ExtraLine < fewest.Cost ? more : fewest;
        var characters = text.Styled.Characters;
        var starts = best.Starts!;
        if (!starts.Any(lineStart => ReaderBreaks.PartsComplement(characters, lineStart, choice.Language)))
        {
            return best;
        }

        // A noun parted from the "of" or "de" that completes it, as in "one weapon, one piece / of armor", where a line
        // more parts no phrase at all: the line more is worth it, where its lines are not much less even.
        var whole = choice.Choose(starts.Count + 2);
        return whole.Starts is not null && !choice.PartsPhrase(whole.Starts) && whole.Cost < best.Cost + ExtraLine
            ? whole
            : best;
    }

    /// <summary>Whether one of these breaks parts words that a reader takes as one phrase.</summary>
    private bool PartsPhrase(List<int> starts) =>
        starts.Any(lineStart => costs[nodes.IndexOf(lineStart)] >= ReaderBreaks.BeforeComplement);

    private (List<int>? Starts, float Cost) Choose(int lines)
    {
        var count = nodes.Count;
        var best = new float[lines + 1, count];
        var from = new int[lines + 1, count];
        for (var k = 0; k <= lines; k++)
        {
            for (var j = 0; j < count; j++)
            {
                best[k, j] = float.PositiveInfinity;
            }
        }

        best[0, 0] = 0;
        for (var k = 1; k <= lines; k++)
        {
            var isLast = k == lines;
            for (var j = isLast ? count - 1 : 1; j < (isLast ? count : count - 1); j++)
            {
                for (var i = j - 1; i >= 0; i--)
                {
                    var width = visibleEnds[j] - offsets[i];
                    if (width > maxWidth + TextLayout.Tolerance)
                    {
                        break;
                    }

                    var cost = best[k - 1, i] + LineCost(i, j, width, isLast);
                    if (cost < best[k, j])
                    {
                        (best[k, j], from[k, j]) = (cost, i);
                    }
                }
            }
        }

        if (float.IsPositiveInfinity(best[lines, count - 1]))
        {
            return (null, float.PositiveInfinity);
        }

        var starts = new List<int>();
        for (var (k, j) = (lines, count - 1); k > 1; k--)
        {
            j = from[k, j];
            starts.Insert(0, nodes[j]);
        }

        return (starts, best[lines, count - 1]);
    }

    private float LineCost(int from, int to, float width, bool isLast)
    {
        var characters = text.Styled.Characters;
        if (isLast)
        {
            var third = maxWidth / 3;
            var shortfall = Math.Max(0, third - width) / maxWidth;
            var isShort = width < maxWidth / 2;
            var lastLine = from > 0
                ? ReaderBreaks.LastLineCost(characters, (start, end), nodes[from], isShort, Language)
                : 0;
            // Only where words are spaced: between Han characters, whose every break costs alike, evenness alone
            // would move a break into a word.
            var room = IsSpaced ? (maxWidth - width) / maxWidth : 0;

            // A Korean word carries its particles and endings, so moving one down changes a line by much: only a
            // last line left short counts.
            room = Language == TextLanguage.Korean ? Math.Max(0, room - KoreanRoom) : room;
            return (4 * shortfall * shortfall) + (LastSlack * room * room) + lastLine + JapaneseTail(from, to);
        }

        var slack = (maxWidth - width) / maxWidth;
        var breaksAtClause = ReaderBreaks.BreaksAtClause(characters, nodes[to])
            || ReaderBreaks.EndsLinkedClause(characters, nodes[to], Language);
        var leftShort = IsSpaced && width < maxWidth * (breaksAtClause ? 1 - ShortLine : ShortLine);
        var slackCost = slack * slack * ReaderBreaks.SlackWeight(characters, nodes[to], Language);
        var tail = IsSpaced
            ? from > 0 ? ReaderBreaks.TailCost(characters, nodes[from], nodes[to]) : 0
            : ReaderBreaks.LonePhraseCost(characters, nodes[from], nodes[to])
                + ReaderBreaks.SentenceOpeningCost(characters, nodes[from], nodes[to]);
        return slackCost + costs[to] + (leftShort ? LeftShort : 0) + tail + JapaneseTail(from, to);
    }

    private float JapaneseTail(int from, int to) =>
        Language == TextLanguage.Japanese && from > 0
            && JapanesePhrases.IsLoneSentenceTail(text.Styled.Characters, nodes[from], nodes[to])
            ? SentenceTail
            : 0;
}
