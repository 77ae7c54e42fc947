/*
 * Puts the character sorts in their starting state, highest first: by rarity for the citadel and
 * by unit power for party organization. The parameterless constructors of both sort classes call
 * these methods.
 */
using Constants;

namespace Orbelin.Client.LocalData;

public static class CharacterSortDataExtensions
{
    public static void SetDefault(this CitadelCharacterSortData sort)
    {
        sort.SortType = SortConstants.CharacterSort.Rarity;
        sort.OrderType = SortOrderType.Descending;
    }

    public static void SetDefault(this PartyOrganizeCharacterSortData sort)
    {
        sort.SortType = SortConstants.CharacterSort.UnitPower;
        sort.OrderType = SortOrderType.Descending;
    }
}
