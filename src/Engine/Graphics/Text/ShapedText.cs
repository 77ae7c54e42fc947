/*
 * Shapes a label's characters with HarfBuzz once, so that breaking it into lines only has to add
 * up advances. The constructor parses the source and makes the arrays by character, then Shape
 * cuts the text into runs of one face and size, and ShapeRun fills in glyphs, advances and cluster
 * starts. Each ruby's reading becomes a ShapedText of its own. The break queries read those
 * arrays, so they hold only once shaping is done.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Engine;

/// <summary>A text turned into glyphs and advances, which can then be broken into lines at any width.</summary>
internal sealed class ShapedText
{
    private const float RubyScale = 0.5f;

    // Without ligatures the caret can stand between any two letters.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    private readonly bool[] startsCluster;
    /// <summary>
    /// Null until LongestWord is first asked for.
    /// </summary>
    private float? longestWord;

    public ShapedText(string source, TextFormat format)
    {
        Source = source;
        Format = format;
        Styled = RichTextParser.Parse(source, format);
        Advances = new float[Length];
        startsCluster = new bool[Length];
        Shape();
        // Same order as Styled.Rubies, since layout pairs the two by index. With RichText off a
        // reading can have no rubies of its own, which ends the recursion.
        Readings = Array.ConvertAll(Styled.Rubies, ruby => new ShapedText(
            ruby.Value,
            format with { Size = Styled.Styles[ruby.Start].Size * RubyScale, RichText = false }));
    }

    public string Source { get; }

    public TextFormat Format { get; }

    public StyledText Styled { get; }

    public int Length => Styled.Characters.Length;

    /// <summary>In the order of their characters.</summary>
    public List<ShapedGlyph> Glyphs { get; } = [];

    /// <summary>By character; the first character of a cluster carries the whole of its width.</summary>
    public float[] Advances { get; }

    /// <summary>The annotation of each ruby.</summary>
    public ShapedText[] Readings { get; }

    /// <summary>The characters for which no installed font has a glyph.</summary>
    public string MissingCharacters =>
        string.Concat(Glyphs.Where(glyph => glyph.Id == 0)
            .Select(glyph => StringInfo.GetNextTextElement(Styled.Characters, glyph.Character))
            .Concat(Readings.Select(reading => reading.MissingCharacters))
            .Distinct());

    /// <summary>The width of the longest stretch that has no place to break.</summary>
    public float LongestWord => longestWord ??= MeasureLongestWord();

    public bool StartsCluster(int index) => index == Length || startsCluster[index];

    /// <summary>
    /// Needs an index from 1 to Length - 1, because it looks at the character before. Two
    /// unbreakable neighbours stay together unless the second starts a ruby, so adjacent rubies can
    /// part.
    /// </summary>
    public bool MayBreakBefore(int index) =>
        startsCluster[index]
        && !(Styled.Styles[index - 1].NoBreak && Styled.Styles[index].NoBreak && !StartsRuby(index))
        && LineBreaks.AllowedBefore(Styled.Characters, index);

    private float MeasureLongestWord()
    {
        var (longest, word) = (0f, 0f);
        for (var i = 0; i < Length; i++)
        {
            var character = Styled.Characters[i];
            word = i > 0 && (character == '\n' || MayBreakBefore(i)) ? Advances[i] : word + Advances[i];
            // A space adds to the word but counts only if a letter follows without a break. With
            // advances of 10, "ab cd" broken before the c measures 20, not 30.
            longest = LineBreaks.IsSpace(character) ? longest : Math.Max(longest, word);
        }

        return longest;
    }

    private bool StartsRuby(int index) => Array.Exists(Styled.Rubies, ruby => ruby.Start == index);

    /// <summary>
    /// Colour, italics and underline do not end a run; bold does so only through the face it
    /// selects.
    /// </summary>
    private void Shape()
    {
        var text = Styled.Characters;
        using var buffer = new Buffer();
        var start = 0;
        Face? face = null;
        // Steps by text element, so a combining mark stays in the face chosen for its base.
        for (var i = 0; i < Length; i += StringInfo.GetNextTextElementLength(text, i))
        {
            var next = FaceOf(i);
            if (i > start && (next != face || Styled.Styles[i].Size != Styled.Styles[start].Size))
            {
                ShapeRun(buffer, face, start, i);
                start = i;
            }

            // Only now, as ShapeRun above still needs the face of the run that ended.
            face = next;
            // Control characters are never shaped, so their cluster start and width are set here;
            // a tab is one font size wide. For the rest, ShapeRun fills these in later.
            startsCluster[i] = next is null;
            Advances[i] = text[i] == '\t' ? Styled.Styles[i].Size : 0;
        }

        ShapeRun(buffer, face, start, Length);
    }

    /// <summary>None for a control character, which has no glyph.</summary>
    private Face? FaceOf(int index)
    {
        Rune.DecodeFromUtf16(Styled.Characters.AsSpan(index), out var rune, out _);
        if (Rune.IsControl(rune))
        {
            return null;
        }

        var bold = Styled.Styles[index].Bold;
        var primary = Faces.Primary(Format.Family, Format.Language, bold);
        // With no fallback the primary face stays, and its glyph 0 is what MissingCharacters looks
        // for.
        return primary.Covers(rune.Value) ? primary : Faces.Fallback(rune.Value, Format.Language, bold) ?? primary;
    }

    private void ShapeRun(Buffer buffer, Face? face, int start, int end)
    {
        if (face is null)
        {
            return;
        }

        buffer.ClearContents();
        // Passing the whole text with a range makes cluster values index the full text, not the
        // run.
        buffer.AddUtf16(Styled.Characters, start, end - start);
        using var language = new Language(Faces.Tag(Format.Language));
        buffer.Language = language;
        buffer.Direction = Direction.LeftToRight;
        // Fills in only what is still unset, such as the script, so language and direction come
        // first.
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, Features);

        var scale = Styled.Styles[start].Size / Face.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var character = (int)infos[i].Cluster;
            // The advance so far is the pen within the cluster, so it must be read before this
            // glyph's own is added. HarfBuzz has y up, hence the minus.
            var offset = new Vector2(Advances[character] + positions[i].XOffset * scale, -positions[i].YOffset * scale);
            Glyphs.Add(new ShapedGlyph((ushort)infos[i].Codepoint, face, character, offset));
            Advances[character] += positions[i].XAdvance * scale;
            // Later characters of a cluster keep false and a width of 0, so no line breaks inside
            // it.
            startsCluster[character] = true;
        }
    }
}
