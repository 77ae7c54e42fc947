/*
 * Binds the character sort window to PartyOrganizeCharacterSortData by reading and writing its
 * SortType; the toggles, the layout and the check for a changed order are inherited.
 */
using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class PartyOrganizeCharacterSortWindow : CharacterSortWindow<PartyOrganizeCharacterSortData>
{
    public static readonly Template<PartyOrganizeCharacterSortWindow> Template = new(window => window.Build());

    protected override CharacterSort GetKey(PartyOrganizeCharacterSortData data) => data.SortType;

    protected override void SetKey(PartyOrganizeCharacterSortData data, CharacterSort key) => data.SortType = key;
}
