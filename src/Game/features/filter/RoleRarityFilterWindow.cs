/*
 * Supplies the role and rarity toggles to the windows that filter by them, both as tables to set
 * and read and as views to lay out.
 */
using Constants;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

/// <summary>The two criteria that characters, equipment and recipes have in common.</summary>
public abstract class RoleRarityFilterWindow<T> : FilterWindow<T>
    where T : class, new()
{
    private RoleFilterView roleFilter = null!;
    private RarityFilterView rarityFilter = null!;

    protected ToggleTable<Role> Roles => roleFilter.GetRoleToggleButtonTable();

    protected ToggleTable<Rarity> Rarities => rarityFilter.GetRarityToggleButtonTable();

    protected override IEnumerable<ToggleButton> MultiChoiceButtons => [.. Roles.Values, .. Rarities.Values];

    /// <summary>
    /// Creates the views that Roles and Rarities read from, so a derived template has to call it
    /// while building.
    /// </summary>
    protected Entity[] BuildRoleAndRarity() =>
        [roleFilter = RoleFilterView.Template.Create(), rarityFilter = RarityFilterView.Template.Create()];
}
