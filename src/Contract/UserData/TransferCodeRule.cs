using System.Globalization;
using System.Text;

namespace Contract;

/// <summary>
/// What a transfer code must be, for the server to judge and the game to ask before it sends one. The code alone moves
/// an account, so it must be neither short nor common: it is judged by the characters that a player can see, and by
/// how soon a stranger who tries the common codes first would come to it.
/// </summary>
public static class TransferCodeRule
{
    /// <summary>The fewest characters that draw (letters, digits, punctuation and symbols) that a code holds.</summary>
    public const int MinimumDrawnCharacters = 8;

    /// <summary>
    /// The lowest score, of 0 to 4, that the estimate of guesses gives a code: 2 is some hundred million guesses, far
    /// beyond what the server lets strangers try at one account.
    /// </summary>
    public const int MinimumScore = 2;

    // Only the start of a long code is judged: the estimate slows with length, and the rest only adds to it.
    private const int LongestJudged = 64;

    // One estimator for every code: one made for each code reads its word lists anew, which takes many times as long
    // as the estimate itself.
    private static readonly Zxcvbn.Zxcvbn Estimator = new();
    private static readonly Lock Estimating = new();

    public static TransferCodeFault Fault(string code)
    {
        if (CountDrawn(code) < MinimumDrawnCharacters)
        {
            return TransferCodeFault.TooShort;
        }

        // Judged as a stranger would type it: in the usual widths, one space between words, and nothing that draws
        // nothing, so that hidden marks between the letters of "password" do not hide it, nor do spaces of any width.
        // It is judged again in Latin letters where others look the same, with the runs along the alphabets and
        // numerals of other scripts as Latin runs, as typed on the keyboards of other scripts and languages, and once
        // more without the marks that part its letters into pieces of one or two: a word spelled so is no harder to
        // guess than the word. It is judged folded: without case, accents or marks, and with look-alikes read as the
        // Latin letters that they show, so that "pässwörd" and "ᴘᴀssᴡᴏʀᴅ" are "password". Last, a form that is one
        // piece over and over is judged by that piece, which is about as easy to guess.
        var spelled = Spelled(Seen(code));
        var judged = spelled.Normalize(NormalizationForm.FormKC);
        var latin = LookAlikes.InLatin(judged);
        var folded = Folded(judged);
        List<string> forms = [judged, latin, folded, LookAlikes.InLatin(Alphabets.InLatin(judged))];
        forms.AddRange(Keyboards.AsUsKeys(spelled));
        foreach (var joined in new[] { Joined(latin), Joined(folded) })
        {
            if (CountDrawn(joined) >= MinimumDrawnCharacters)
            {
                forms.Add(joined);
            }
        }

        forms.AddRange([.. forms.Select(Repeated).OfType<string>()]);
        return forms.Distinct().Any(IsCommon) ? TransferCodeFault.EasyToGuess : TransferCodeFault.None;
    }

    /// <summary>The shortest piece that the text is over and over, the last time perhaps in part, if there is one.
    /// </summary>
    private static string? Repeated(string text)
    {
        for (var length = 1; length <= text.Length / 2; length++)
        {
            var piece = text.AsSpan(0, length);
            var at = length;
            while (at < text.Length && text.AsSpan(at).StartsWith(piece[..Math.Min(length, text.Length - at)]))
            {
                at += length;
            }

            if (at >= text.Length)
            {
                return piece.ToString();
            }
        }

        return null;
    }

    /// <summary>The text without case, accents or marks, and with look-alikes as the Latin letters shown.</summary>
    private static string Folded(string seen)
    {
        var bare = new StringBuilder(seen.Length);
        foreach (var rune in seen.Normalize(NormalizationForm.FormKD).EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark))
            {
                bare.Append(rune.ToString());
            }
        }

        // Case is folded between two readings of the look-alikes, as a capital may look like a letter that its small
        // form does not, and the text is composed again, so that the letters of scripts that are written in parts,
        // such as Hangul, are judged whole.
        var lower = LookAlikes.InLatin(bare.ToString()).ToLowerInvariant();
        return LookAlikes.InLatin(lower).Normalize(NormalizationForm.FormC);
    }

    /// <summary>How many characters of the code draw.</summary>
    public static int CountDrawn(string code) => code.EnumerateRunes().Count(Draws);

    private static bool IsCommon(string judged)
    {
        judged = judged[..Math.Min(judged.Length, LongestJudged)];
        lock (Estimating)
        {
            return Estimator.EvaluatePassword(judged).Score < MinimumScore;
        }
    }

    /// <summary>
    /// The code with the marks and spaces taken out from between pieces of letters and digits where either piece is
    /// one or two long, so that "p-a-s-s-w-o-r-d", "p.a.s.s" and "pa ss wo rd" read as the words that they spell.
    /// </summary>
    private static string Joined(string seen)
    {
        var pieces = new List<(string Text, bool IsWord)>();
        foreach (var rune in seen.EnumerateRunes())
        {
            var isWord = Rune.IsLetterOrDigit(rune);
            if (pieces.Count > 0 && pieces[^1].IsWord == isWord)
            {
                pieces[^1] = (pieces[^1].Text + rune, isWord);
            }
            else
            {
                pieces.Add((rune.ToString(), isWord));
            }
        }

        var joined = new StringBuilder(seen.Length);
        for (var at = 0; at < pieces.Count; at++)
        {
            var (text, isWord) = pieces[at];
            var parts = !isWord && at > 0 && at < pieces.Count - 1
                && (IsShort(pieces[at - 1].Text) || IsShort(pieces[at + 1].Text));
            joined.Append(parts ? "" : text);
        }

        return joined.ToString();
    }

    private static bool IsShort(string word) => word.EnumerateRunes().Count() <= 2;

    /// <summary>The characters that draw, with one space wherever white space parts them.</summary>
    private static string Seen(string code)
    {
        var seen = new StringBuilder(code.Length);
        foreach (var rune in code.EnumerateRunes())
        {
            if (Draws(rune))
            {
                seen.Append(rune.ToString());
            }
            else if (Rune.IsWhiteSpace(rune) && seen.Length > 0 && seen[^1] != ' ')
            {
                seen.Append(' ');
            }
        }

        return seen.ToString().TrimEnd();
    }

    /// <summary>The words, with a word spelled out a character at a time, such as "p a s s", written as one.</summary>
    private static string Spelled(string seen)
    {
        var spelled = new StringBuilder(seen.Length);
        var wasSingle = false;
        foreach (var word in seen.Split(' '))
        {
            var isSingle = word.EnumerateRunes().Count() == 1;
            if (spelled.Length > 0 && !(isSingle && wasSingle))
            {
                spelled.Append(' ');
            }

            spelled.Append(word);
            wasSingle = isSingle;
        }

        return spelled.ToString();
    }

    private static bool Draws(Rune rune) => !Blanks.Contains(rune.Value)
        && Rune.GetUnicodeCategory(rune) is UnicodeCategory.UppercaseLetter
            or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter
            or UnicodeCategory.OtherLetter
            or UnicodeCategory.DecimalDigitNumber
            or UnicodeCategory.LetterNumber
            or UnicodeCategory.OtherNumber
            or UnicodeCategory.ConnectorPunctuation
            or UnicodeCategory.DashPunctuation
            or UnicodeCategory.OpenPunctuation
            or UnicodeCategory.ClosePunctuation
            or UnicodeCategory.InitialQuotePunctuation
            or UnicodeCategory.FinalQuotePunctuation
            or UnicodeCategory.OtherPunctuation
            or UnicodeCategory.MathSymbol
            or UnicodeCategory.CurrencySymbol
            or UnicodeCategory.ModifierSymbol
            or UnicodeCategory.OtherSymbol;
}
