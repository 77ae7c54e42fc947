/*
 * Offers a choice between all equipment, unequipped and equipped as three chips under a heading
 * the caller picks. Titled yields the template that fills the button fields, Initialize makes the
 * chips exclusive once, and Selection and Set reach the buttons through a freshly built table.
 */
using Modules.TextData;
using Orbelin.Client.Module.UI;
using static Constants.FilterConstants;

namespace Orbelin.Client.Feature.Filter;

public sealed class EquipFilterView : Component
{
    private ToggleButton allButton = null!;
    private ToggleButton noEquipButton = null!;
    private ToggleButton equipedButton = null!;
    private bool initialized;

    public EquipmentEquip Selection => GetEquipmentEquipToggleButtonTable().Selection;

    /// <summary>
    /// A method and not a shared static template, since the title differs by caller; each call
    /// makes a new template around the given title.
    /// </summary>
    public static Template<EquipFilterView> Titled(Enum title) => new(view => OptionLayout.Criterion(
        title,
        view.allButton = OptionLayout.Chip(TextData.Window.EquipmentFilterWindow_All),
        view.noEquipButton = OptionLayout.Chip(TextData.Window.EquipmentFilterWindow_NoEquiped),
        view.equipedButton = OptionLayout.Chip(TextData.Window.EquipmentFilterWindow_Equiped)));

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        GetEquipmentEquipToggleButtonTable().MakeExclusive();
        initialized = true;
    }

    public void Set(EquipmentEquip value) => GetEquipmentEquipToggleButtonTable().Set(value);

    public ToggleTable<EquipmentEquip> GetEquipmentEquipToggleButtonTable() => new()
    {
        [EquipmentEquip.All] = allButton,
        [EquipmentEquip.NoEquip] = noEquipButton,
        [EquipmentEquip.Equiped] = equipedButton,
    };
}
