/*
 * Binds the character sort window to CitadelCharacterSortData by reading and writing its SortType;
 * toggles, layout and the check for a changed order are inherited.
 */
using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class CitadelCharacterSortWindow : CharacterSortWindow<CitadelCharacterSortData>
{
    public static readonly Template<CitadelCharacterSortWindow> Template = new(window => window.Build());

    protected override CharacterSort GetKey(CitadelCharacterSortData data) => data.SortType;

    protected override void SetKey(CitadelCharacterSortData data, CharacterSort key) => data.SortType = key;
}
