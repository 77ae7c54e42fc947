namespace Constants;

/// <summary>What a new player starts with.</summary>
public static class InitalConstants
{
    public const uint InitalCrystal = 0;
    public const uint InitalGold = 0;

    /// <summary>Stands in for the tutorial's draw when the tutorial is skipped.</summary>
    public static readonly IReadOnlyList<InitalCharacterInfo> TutorialSkipCharacters =
    [
        new(characterId: 111003, rarity: Rarity.Common, evolution: 0, exp: 5000),
    ];

    public sealed record InitalCharacterInfo(uint characterId, Rarity rarity, ushort? evolution, uint exp);
}
