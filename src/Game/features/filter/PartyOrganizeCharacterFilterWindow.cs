/*
 * Filters characters for a party by role, element and rarity alone, as BuildWith is given no
 * single choices.
 */
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Filter;

public sealed class PartyOrganizeCharacterFilterWindow : CharacterFilterWindow<PartyOrganizeCharacterFilterData>
{
    public static readonly Template<PartyOrganizeCharacterFilterWindow> Template = new(window => window.BuildWith());

    protected override PartyOrganizeCharacterFilterData Copy(PartyOrganizeCharacterFilterData data) => new(data);
}
