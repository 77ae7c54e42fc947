/*
 * Holds the bounds of a character's evolution, the names used to load and cache illustrations, the
 * crystals paid for surplus duplicates and the growth types.
 */
namespace Constants;

public static class CharacterConstants
{
    public const ushort MinEvolutionCount = 0;
    public const ushort MaxEvolutionCount = 5;

    public static readonly string IllustrationLoadPathFormat = "Contents/Character/Illustration/{0}.png";
    /// <summary>
    /// The nameof yields the word Constants, the last part of the namespace, so renaming the
    /// namespace changes this string.
    /// </summary>
    public static readonly string IllustrationChacheName = $"{nameof(Constants)}-IllustrationSpriteChache";

    /// <summary>The crystals given for a duplicate of a fully grown character.</summary>
    public static readonly IReadOnlyDictionary<Rarity, uint> MaxGrowConvertCrystalTable =
        new Dictionary<Rarity, uint>
        {
            [Rarity.Common] = 50,
            [Rarity.Rare] = 100,
            [Rarity.Epic] = 150,
            [Rarity.Legendary] = 250,
        };

    public enum GrowthType
    {
        Default = 0,
        LateGrowth = 1,
        EarlyGrowth = 2,
    }
}
