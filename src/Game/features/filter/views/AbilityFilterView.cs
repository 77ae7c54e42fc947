/*
 * Offers the ability counts from zero to four as toggles, and hands them out in a table so that
 * the window can work with plain numbers.
 */
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

public sealed class AbilityFilterView : Component
{
    public static readonly Template<AbilityFilterView> Template = new(view => OptionLayout.Criterion(
        TextData.Equipment.EquipmentEvolutionFilterWindow_AbilityNumLabel,
        view.ability0Button = Chip(0),
        view.ability1Button = Chip(1),
        view.ability2Button = Chip(2),
        view.ability3Button = Chip(3),
        view.ability4Button = Chip(4)));

    private ToggleButton ability0Button = null!;
    private ToggleButton ability1Button = null!;
    private ToggleButton ability2Button = null!;
    private ToggleButton ability3Button = null!;
    private ToggleButton ability4Button = null!;

    /// <summary>
    /// Each key has to match the number on its chip, since the keys are what the filter receives as
    /// the chosen counts.
    /// </summary>
    public ToggleTable<int> GetAbilityNumToggleButtonTable() => new()
    {
        [0] = ability0Button,
        [1] = ability1Button,
        [2] = ability2Button,
        [3] = ability3Button,
        [4] = ability4Button,
    };

    /// <summary>
    /// No text key is given, because the label is just the number, written onto the button
    /// afterwards.
    /// </summary>
    private static ToggleButton Chip(int count) =>
        OptionLayout.Chip(null).Configured(chip => chip.Button.text = $"{count}");
}
