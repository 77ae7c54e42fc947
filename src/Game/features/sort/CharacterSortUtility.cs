/*
 * Orders the player's characters for a list by one chosen key, then by tie-breakers that depend on
 * that key. Sort picks the chain, SortBy passes the first key and the direction to
 * SortOrdering.Start, and the small key methods supply the values compared. The result is a new
 * array, so the caller's sequence keeps its own order.
 */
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
        // The direction turns only the first key round. With Level ascending, two characters of
        // level 10 still come highest rarity first, then by element and role. An unlisted key
        // gives null without reaching SortOrdering.Start, so an undefined direction throws only
        // when the key is a listed one.
        var ordered = sortType switch
        {
            CharacterSort.Rarity => SortBy(userCharacters, orderType, RarityOf)
                .ThenByDescending(LevelOf).ThenBy(ElementOf).ThenBy(RoleOf),
            CharacterSort.Level => SortBy(userCharacters, orderType, LevelOf)
                .ThenByDescending(RarityOf).ThenBy(ElementOf).ThenBy(RoleOf),
            CharacterSort.Element => SortBy(userCharacters, orderType, ElementOf)
                .ThenByDescending(LevelOf).ThenBy(RarityOf).ThenBy(RoleOf),
            CharacterSort.Role => SortBy(userCharacters, orderType, RoleOf)
                .ThenByDescending(RarityOf).ThenBy(LevelOf).ThenBy(ElementOf),
            CharacterSort.UnitPower => SortBy(userCharacters, orderType, PowerOf)
                .ThenByDescending(RoleOf).ThenBy(RarityOf).ThenBy(LevelOf).ThenBy(ElementOf),
            _ => null,
        };
        // Base rarity is the last tie-breaker for every key, highest first; characters equal in
        // that too keep their source order.
        return ordered is null ? null : [.. ordered.ThenByDescending(character => character.GetBaseRarity())];
    }

    // The direction is that of this first key alone; the ordering is stable.
    private static IOrderedEnumerable<UserCharacterData> SortBy<TKey>(
        IEnumerable<UserCharacterData> source,
        SortOrderType orderType,
        Func<UserCharacterData, TKey> keySelector) => SortOrdering.Start(source, orderType, keySelector);

    private static Rarity RarityOf(UserCharacterData character) => character.Rarity;

    private static uint LevelOf(UserCharacterData character) => character.Level;

    private static Element ElementOf(UserCharacterData character) => character.GetElement();

    private static Role RoleOf(UserCharacterData character) => character.GetRole();

    /// <summary>
    /// Looked up through the character's UniqueId; LINQ works the key out once per character in a
    /// sort, not once per comparison.
    /// </summary>
    private static int PowerOf(UserCharacterData character) => CalcTotalPower.CalcUserCharacter(character.UniqueId);
}
