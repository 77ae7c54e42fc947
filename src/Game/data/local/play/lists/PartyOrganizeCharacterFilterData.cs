/*
 * Makes the abstract character filter usable for party organization, with no condition beyond
 * role, element and rarity.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class PartyOrganizeCharacterFilterData : CharacterFilterData
{
    public PartyOrganizeCharacterFilterData()
    {
    }

    public PartyOrganizeCharacterFilterData(PartyOrganizeCharacterFilterData source)
        : base(source)
    {
    }
}
