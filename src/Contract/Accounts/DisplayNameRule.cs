using System.Globalization;
using System.Text;

namespace Contract;

/// <summary>
/// What a name on a board may hold, so that no name passes for another, for the server to judge and the game to ask
/// before it sends one. It is judged by whole code points: letters of every script stay, look-alikes included, as
/// players of six languages need them; what draws nothing, changes direction or hides does not.
/// </summary>
public static class DisplayNameRule
{
    /// <summary>Enough for the stacked accents of Vietnamese and for a keycap; far short of a tower of them.</summary>
    public const int MaxMarksInARun = 3;

    /// <returns>What is wrong with the name, to follow "A display name", or none.</returns>
    public static string? Fault(string name)
    {
        var (marks, visible, spaceBefore) = (0, false, true);
        for (var index = 0; index < name.Length; index += Rune.GetRuneAt(name, index).Utf16SequenceLength)
        {
            if (!Rune.TryGetRuneAt(name, index, out var rune))
            {
                return "is whole characters, without a half of one";
            }

            if (rune.Value == ' ')
            {
                if (spaceBefore)
                {
                    return "has single spaces between words, and none at its ends";
                }

                (spaceBefore, marks) = (true, 0);
                continue;
            }

            var category = Rune.GetUnicodeCategory(rune);
            if (IsHidden(category) || Blanks.Contains(rune.Value))
            {
                return "has no invisible, blank, direction-changing, private or unassigned characters";
            }

            if (IsMark(category))
            {
                if (spaceBefore || ++marks > MaxMarksInARun)
                {
                    return $"has marks only on a letter, and at most {MaxMarksInARun} on one";
                }

                continue;
            }

            (spaceBefore, marks, visible) = (false, 0, true);
        }

        return !visible ? "shows at least one letter, digit or sign"
            : spaceBefore ? "has single spaces between words, and none at its ends"
            : null;
    }

    private static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Format
        or UnicodeCategory.Control
        or UnicodeCategory.SpaceSeparator
        or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.PrivateUse
        or UnicodeCategory.Surrogate;

    private static bool IsMark(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark
        or UnicodeCategory.EnclosingMark;
}
