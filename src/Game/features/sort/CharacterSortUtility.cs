using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public static class CharacterSortUtility
{
    /// <returns>None for a key outside its list.</returns>
    public static UserCharacterData[]? Sort(
        IEnumerable<UserCharacterData> userCharacters,
        SortOrderType orderType,
        CharacterSort sortType)
    {
        var ordered = sortType switch
        {
            CharacterSort.Rarity => userCharacters.SortBy(orderType, RarityOf)
                .ThenByDescending(LevelOf).ThenBy(ElementOf).ThenBy(RoleOf),
            CharacterSort.Level => userCharacters.SortBy(orderType, LevelOf)
                .ThenByDescending(RarityOf).ThenBy(ElementOf).ThenBy(RoleOf),
            CharacterSort.Element => userCharacters.SortBy(orderType, ElementOf)
                .ThenByDescending(LevelOf).ThenBy(RarityOf).ThenBy(RoleOf),
            CharacterSort.Role => userCharacters.SortBy(orderType, RoleOf)
                .ThenByDescending(RarityOf).ThenBy(LevelOf).ThenBy(ElementOf),
            CharacterSort.UnitPower => userCharacters.SortBy(orderType, PowerOf)
                .ThenByDescending(RoleOf).ThenBy(RarityOf).ThenBy(LevelOf).ThenBy(ElementOf),
            _ => null,
        };
        return ordered is null ? null : [.. ordered.ThenByDescending(character => character.GetBaseRarity())];
    }

    private static Rarity RarityOf(UserCharacterData character) => character.Rarity;

    private static uint LevelOf(UserCharacterData character) => character.Level;

    private static Element ElementOf(UserCharacterData character) => character.GetElement();

    private static Role RoleOf(UserCharacterData character) => character.GetRole();

    private static int PowerOf(UserCharacterData character) => CalcTotalPower.CalcUserCharacter(character.UniqueId);
}
