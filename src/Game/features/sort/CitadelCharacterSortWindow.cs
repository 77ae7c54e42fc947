using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class CitadelCharacterSortWindow : CharacterSortWindow<CitadelCharacterSortData>
{
    public static readonly Template<CitadelCharacterSortWindow> Template = new(window => window.Build());

    protected override CharacterSort GetKey(CitadelCharacterSortData data) => data.SortType;

    protected override void SetKey(CitadelCharacterSortData data, CharacterSort key) => data.SortType = key;

    // The guild list is rebuilt only for an order that differs from the one given.
    protected override bool Accepts(CitadelCharacterSortData applied) =>
        applied.OrderType != origin.OrderType || applied.SortType != origin.SortType;
}
