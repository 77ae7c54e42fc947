/*
 * Offers a choice between all equipment, unenhanced and enhanced as three chips. The template
 * fills the button fields, Initialize then makes the chips exclusive, and Selection and Set go
 * through a table built anew from those fields at each call. The view keeps no copy of the choice
 * itself.
 */
using Modules.TextData;
using Orbelin.Client.Module.UI;
using static Constants.FilterConstants;

namespace Orbelin.Client.Feature.Filter;

public sealed class EnhanceFilterView : Component
{
    public static readonly Template<EnhanceFilterView> Template = new(view => OptionLayout.Criterion(
        TextData.Window.EquipmentFilterWindow_EnhanceTitle,
        view.allButton = OptionLayout.Chip(TextData.Window.EquipmentFilterWindow_All),
        view.noEnhanceButton = OptionLayout.Chip(TextData.Window.EquipmentFilterWindow_NoEnhance),
        view.enhancedButton = OptionLayout.Chip(TextData.Window.EquipmentFilterWindow_Enhanced)));

    private ToggleButton allButton = null!;
    private ToggleButton noEnhanceButton = null!;
    private ToggleButton enhancedButton = null!;
    private bool initialized;

    public EquipmentEnhance Selection => GetEquipmentEnhanceToggleButtonTable().Selection;

    /// <summary>
    /// The flag lets this run again without applying MakeExclusive to the same buttons twice. It
    /// needs the buttons, so the template must have run.
    /// </summary>
    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        GetEquipmentEnhanceToggleButtonTable().MakeExclusive();
        initialized = true;
    }

    public void Set(EquipmentEnhance value) => GetEquipmentEnhanceToggleButtonTable().Set(value);

    public ToggleTable<EquipmentEnhance> GetEquipmentEnhanceToggleButtonTable() => new()
    {
        [EquipmentEnhance.All] = allButton,
        [EquipmentEnhance.NoEnhance] = noEnhanceButton,
        [EquipmentEnhance.Enhanced] = enhancedButton,
    };
}
