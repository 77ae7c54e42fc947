using System.Globalization;
using System.Text;
using Contract;

namespace Orbelin.Client.Scene.Home;

/// <summary>The server's rule for a transfer code, checked here too so that a weak code is not sent at all.</summary>
public static class TransferCodeStrength
{
    public static bool IsStrongEnough(string code) => CountVisible(code) >= TransferCodeRecord.MinimumVisibleCharacters;

    /// <summary>Code points that show: no white space, and no control, format or separator characters.</summary>
    public static int CountVisible(string code) => code.EnumerateRunes().Count(IsVisible);

    private static bool IsVisible(Rune rune) =>
        !Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator);
}
