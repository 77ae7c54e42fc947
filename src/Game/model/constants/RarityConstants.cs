/*
 * Names the top rarity; a higher member in Rarity must replace it.
 */
namespace Constants;

public static class RarityConstants
{
    public static readonly Rarity MaxRarity = Rarity.Legendary;
}
