/*
 * Keeps the sort key for characters in party organization beside the direction from SortData.
 * SetDefault starts it at unit power, and a copy takes its source's values.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class PartyOrganizeCharacterSortData : SortData
{
    public PartyOrganizeCharacterSortData()
    {
        this.SetDefault();
    }

    public PartyOrganizeCharacterSortData(PartyOrganizeCharacterSortData source)
        : base(source)
    {
        SortType = source.SortType;
    }

    public SortConstants.CharacterSort SortType { get; set; }
}
