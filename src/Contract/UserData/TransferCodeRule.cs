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
        var judged = Spelled(Seen(code).Normalize(NormalizationForm.FormKC));
        judged = judged[..Math.Min(judged.Length, LongestJudged)];
        lock (Estimating)
        {
            return Estimator.EvaluatePassword(judged).Score < MinimumScore
                ? TransferCodeFault.EasyToGuess
                : TransferCodeFault.None;
        }
    }

    /// <summary>How many characters of the code draw.</summary>
    public static int CountDrawn(string code) => code.EnumerateRunes().Count(Draws);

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
