/*
 * Holds the shared interface colours as fixed values and picks one by rarity, element or the sign
 * of a change. The Skin builders draw on the named colours for captions, icons and fills, so
 * altering one here recolours those uses together.
 */
using Constants;

namespace Orbelin.Client;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromRgb(0x141A2B);
    public static readonly Color Panel = Color.FromRgb(0x222B45);
    public static readonly Color Raised = Color.FromRgb(0x2F3B5E);
    public static readonly Color Gold = Color.FromRgb(0xE3B65A);
    public static readonly Color Lamplight = Color.FromRgb(0xFFE2A0);
    public static readonly Color Text = Color.FromRgb(0xF5EEDC);
    public static readonly Color Quiet = Color.FromRgb(0xAEB6CC);
    public static readonly Color Disabled = Color.FromRgb(0x8A92A8);
    /// <summary>
    /// OfChange returns this above zero and Loss below it: 3 gives Gain, -3 gives Loss, and 0 gives
    /// Text.
    /// </summary>
    public static readonly Color Gain = Color.FromRgb(0x7FD18B);
    public static readonly Color Loss = Color.FromRgb(0xEE7B6C);
    public static readonly Color Mana = Color.FromRgb(0x58A6F0);

    /// <summary>Text on gold or parchment.</summary>
    public static readonly Color Ink = Color.FromRgb(0x3A2213);

    /// <summary>What lies over the scene while a window is open.</summary>
    public static readonly Color Dim = Color.FromRgb(0x0B0E1A).WithAlpha(0.72f);

    /// <summary>
    /// A value without an arm falls back to Text instead of throwing. Rare repeats the number of
    /// Mana as its own literal, so changing one leaves the other as it was.
    /// </summary>
    public static Color Of(Rarity rarity) => rarity switch
    {
        Rarity.Common => Color.FromRgb(0xB9C0CC),
        Rarity.Rare => Color.FromRgb(0x58A6F0),
        Rarity.Epic => Color.FromRgb(0xB678F0),
        Rarity.Legendary => Color.FromRgb(0xFFC447),
        _ => Text,
    };

    /// <summary>
    /// Falls back to Text in the same way, so a new element shows in the plain text colour until it
    /// has an arm.
    /// </summary>
    public static Color Of(Element element) => element switch
    {
        Element.Fire => Color.FromRgb(0xF0694A),
        Element.Water => Color.FromRgb(0x4AA8F0),
        Element.Wind => Color.FromRgb(0x6ED08A),
        Element.Dark => Color.FromRgb(0x9A6AD8),
        Element.Holy => Color.FromRgb(0xFFE48A),
        _ => Text,
    };

    /// <summary>The colour of a figure that went up, went down or stayed.</summary>
    public static Color OfChange(double change) => change > 0 ? Gain : change < 0 ? Loss : Text;
}
