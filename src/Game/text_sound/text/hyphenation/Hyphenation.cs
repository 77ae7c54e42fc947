/*
 * Applies Japanese line-breaking rules in two independent ways, both resting on the character sets
 * below. GetWordList serves wrapping by width: it cuts a text into pieces that TextHyphenationBase
 * measures and lays out. Format repairs a text that already has line breaks, first pulling
 * forbidden characters up to the line before, then pushing opening brackets down to the next.
 */
using Extensions;

namespace Modules.Hyphenation;

/// <summary>The Japanese rules on which characters may begin and end a line.</summary>
public static class Hyphenation
{
    public const char LineEndChar = '\n';

    private const string HYP_FRONT =
        ",)]｝、。）〕〉》」』】〙〗〟’”｠»ァィゥェォッャュョヮヵヶっぁぃぅぇぉっゃゅょゎ‐゠–〜ー?!！？‼⁇⁈⁉:;。.";

    private const string HYP_BACK = "(（[｛〔〈《「『【〘〖〝‘“｟«";
    private const string HYP_LATIN = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789<>=/().,#";

    /// <summary>Whether the character must not begin a line.</summary>
    public static bool CheckHyphenationFront(char character) => HYP_FRONT.Contains(character);

    /// <summary>Whether the character must not end a line.</summary>
    public static bool CheckHyphenationBack(char character) => HYP_BACK.Contains(character);

    /// <summary>
    /// Digits and signs such as &lt; and = count too, but a space does not, so "a b" is cut into
    /// "a" and " b".
    /// </summary>
    public static bool IsLatin(char character) => HYP_LATIN.Contains(character);

    public static bool IsLineEndChar(char character) => character == LineEndChar;

    /// <summary>Moves forbidden characters across the line breaks of a text that is already broken.</summary>
    public static string Format(string text)
    {
        var lines = text.FixLineEnd()!.Split(LineEndChar).ToList();
        if (lines.Count < 2)
        {
            return text;
        }

        FormatHyphenationFront(lines);
        FormatHyphenationBack(lines);
        return string.Join(LineEndChar, lines);
    }

    /// <summary>Cuts a text into the pieces between which a line may break.</summary>
    internal static IEnumerable<string> GetWordList(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // The last index is tested first, so text[i + 1] is not read past the end.
            if (i == text.Length - 1 || EndsWord(i > 0 ? text[i - 1] : '\0', text[i], text[i + 1]))
            {
                yield return text[start..(i + 1)];
                start = i + 1;
            }
        }
    }

    /// <summary>
    /// In "あ、い" there is no cut after あ, since 、 must not begin a line, but one after 、, giving
    /// "あ、" and "い".
    /// </summary>
    private static bool EndsWord(char previous, char current, char next) =>
        IsLineEndChar(current)
        || (CheckHyphenationBack(previous) && !IsLatin(current))
        || (!IsLatin(next) && !CheckHyphenationFront(next) && !CheckHyphenationBack(current));

    private static void FormatHyphenationFront(List<string> lines)
    {
        for (var i = 1; i < lines.Count; i++)
        {
            var count = lines[i].TakeWhile(CheckHyphenationFront).Count();
            lines[i - 1] += lines[i][..count];
            lines[i] = lines[i][count..];
            // A line emptied by the move is dropped and the scan restarts, as the next line now
            // has this index; lines already blank have count 0 and stay.
            if (count > 0 && lines[i].Length == 0)
            {
                lines.RemoveAt(i);
                i = 0;
            }
        }
    }

    private static void FormatHyphenationBack(List<string> lines)
    {
        for (var i = 0; i < lines.Count - 1; i++)
        {
            var count = lines[i].Reverse().TakeWhile(CheckHyphenationBack).Count();
            lines[i + 1] = lines[i][^count..] + lines[i + 1];
            lines[i] = lines[i][..^count];
            if (count > 0 && lines[i].Length == 0)
            {
                lines.RemoveAt(i);
                // The loop's increment turns this into 0, the first line.
                i = -1;
            }
        }
    }
}
