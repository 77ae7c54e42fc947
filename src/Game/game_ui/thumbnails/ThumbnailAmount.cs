using Modules.TextData;

namespace Orbelin.Client.Module.UI;

/// <summary>The count that an item or the action points show in the corner of their thumbnail.</summary>
internal static class ThumbnailAmount
{
    public static UIText Label() => Skin.ThumbnailFigure(Anchor.BottomRight, -10, 4);

    /// <summary>"×" and the amount as the texts' language writes numbers, or nothing without an amount.</summary>
    public static string? Text(uint? amount) => amount is { } value
        ? TextData.Get(TextData.Common.AmountOf) + NumberCulture.Grouped(value)
        : null;
}
