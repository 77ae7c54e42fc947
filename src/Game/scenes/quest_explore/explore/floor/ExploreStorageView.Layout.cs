/*
 * Builds the row of four figures that the storage view fills: three counters marked with one, two
 * and three stars, and an artifact count beside a chest icon. The template stores each figure in a
 * field of the view while it builds the row, so the other half of the class can write to them
 * directly.
 */
using Constants;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class ExploreStorageView
{
    public static readonly Template<ExploreStorageView> Template = new(view => Skin.Plate(
            Counter(Rarity.Common, 1, view.lowNumText = Skin.Number()),
            Counter(Rarity.Rare, 2, view.middleNumText = Skin.Number()),
            Counter(Rarity.Legendary, 3, view.highNumText = Skin.Number()),
            Skin.Amount(
                Skin.Icon(ChestView.SpriteOf(Rarity.Epic), IconSize.Medium),
                view.artifactNumText = Skin.Number().Outlined()))
        .Spaced(Gap.Large).Padded(Gap.Large, Gap.Small));

    /// <summary>As many stars as the rarity is high, in its colour.</summary>
    private static EngineObject Counter(Rarity rarity, int stars, UIText figure) => Skin.Row(
            Skin.Row(Enumerable.Range(0, stars).Select(_ => Star(rarity))).Spaced(-Gap.Medium),
            figure.Outlined())
        .Spaced(Gap.Small);

    private static UIImage Star(Rarity rarity) => Skin.Icon(Glyph.Star, IconSize.Small).Colored(Palette.Of(rarity));
}
