/*
 * Base of the recipe filter windows, which carries roles and rarities from edit to the toggles and
 * from the toggles into a filter.
 */
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Filter;

public abstract class CraftFilterWindow<T> : RoleRarityFilterWindow<T>
    where T : CraftFilterData, new()
{
    protected override void UpdateContents()
    {
        Roles.Set(edit.Roles);
        Rarities.Set(edit.Rarities);
    }

    protected override void ReadSelection(T into) => (into.Roles, into.Rarities) = (Roles.Selected, Rarities.Selected);
}
