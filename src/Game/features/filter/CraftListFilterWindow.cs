/*
 * Filters the recipe list by role and rarity alone; the empty last list makes Build leave out the
 * single-choice part.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Filter;

public sealed class CraftListFilterWindow : CraftFilterWindow<CraftListFilterData>
{
    public static readonly Template<CraftListFilterWindow> Template = new(window =>
        window.Build(TextData.Window.EquipmentFilterWindow_Title, window.BuildRoleAndRarity(), []));

    protected override CraftListFilterData Copy(CraftListFilterData data) => new(data);
}
