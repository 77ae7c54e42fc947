/*
 * Filters the equipment list by role and rarity, which allow several values, and by one enhance
 * and one equip choice. The base moves the sets between edit and the toggles, and the overrides
 * here do the same for the two single choices.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Filter;

public sealed class EquipmentListFilterWindow : EquipmentFilterWindow<EquipmentListFilterData>
{
    public static readonly Template<EquipmentListFilterWindow> Template = new(window => window.Build(
        TextData.Window.EquipmentFilterWindow_Title,
        window.BuildRoleAndRarity(),
        [
            window.enhanceFilter = EnhanceFilterView.Template.Create(),
            window.equipFilter = EquipFilterView.Titled(TextData.Window.EquipmentFilterWindow_EquipeTitle).Create(),
        ]));

    private EnhanceFilterView enhanceFilter = null!;
    private EquipFilterView equipFilter = null!;

    protected override EquipmentListFilterData Copy(EquipmentListFilterData data) => new(data);

    protected override void OnInitialize()
    {
        // The base connects the select-all and unselect buttons, so leaving this call out would
        // make them do nothing.
        base.OnInitialize();
        enhanceFilter.Initialize();
        equipFilter.Initialize();
    }

    protected override void UpdateContents()
    {
        base.UpdateContents();
        enhanceFilter.Set(edit.Enhance);
        equipFilter.Set(edit.Equip);
    }

    protected override void ReadSelection(EquipmentListFilterData into)
    {
        base.ReadSelection(into);
        into.Enhance = enhanceFilter.Selection;
        into.Equip = equipFilter.Selection;
    }
}
