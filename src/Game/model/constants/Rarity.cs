/*
 * Ranks the rarities in rising order, so their values can be compared.
 */
namespace Constants;

public enum Rarity
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
