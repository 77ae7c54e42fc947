/*
 * Keeps the sort key of the citadel character list beside the direction held by SortData.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class CitadelCharacterSortData : SortData
{
    public CitadelCharacterSortData()
    {
        // Binds to the overload for this class, which runs after the base constructor and sets
        // both values.
        this.SetDefault();
    }

    public CitadelCharacterSortData(CitadelCharacterSortData source)
        : base(source)
    {
        SortType = source.SortType;
    }

    public SortConstants.CharacterSort SortType { get; set; }
}
