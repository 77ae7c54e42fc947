/*
 * Filters equipment for evolution by its number of abilities, where several counts may be chosen,
 * and by one enhance choice. UpdateContents shows both from edit, and ReadSelection reads both
 * back from the controls. Select-all and unselect are overridden to go through ShowCounts.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

public sealed class EquipmentEvolutionFilterWindow : FilterWindow<EquipmentEvolutionFilterData>
{
    public static readonly Template<EquipmentEvolutionFilterWindow> Template = new(window => window.Build(
        TextData.Equipment.EquipmentEvolutionFilterWindow_Title,
        [window.abilityFilterView = AbilityFilterView.Template.Create()],
        [window.enhanceFilter = EnhanceFilterView.Template.Create()],
        WindowSize.Large.Width));

    private AbilityFilterView abilityFilterView = null!;
    private EnhanceFilterView enhanceFilter = null!;

    /// <summary>
    /// Only the counts allow several values; the enhance choice is a single one and stays out.
    /// </summary>
    protected override IEnumerable<ToggleButton> MultiChoiceButtons => Counts.Values;

    private ToggleTable<int> Counts => abilityFilterView.GetAbilityNumToggleButtonTable();

    /// <summary>Shows the counts and the enhance choice at once, before the window opens.</summary>
    public override void Setup(EquipmentEvolutionFilterData data)
    {
        base.Setup(data);
        // Comes after the base has taken the data, because the controls are filled from edit.
        UpdateContents();
    }

    protected override EquipmentEvolutionFilterData Copy(EquipmentEvolutionFilterData data) => new(data);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        enhanceFilter.Initialize();
    }

    protected override void UpdateContents()
    {
        Counts.Set(edit.AbilityNum);
        enhanceFilter.Set(edit.Enhance);
    }

    /// <summary>
    /// The full set comes from the filter data and not from the chips, so the two have to list the
    /// same counts.
    /// </summary>
    protected override void RequestSelectAll() => ShowCounts(EquipmentEvolutionFilterData.AllAbilityNum);

    protected override void RequestUnSelect() => ShowCounts([]);

    protected override void ReadSelection(EquipmentEvolutionFilterData into)
    {
        into.AbilityNum = Counts.Selected;
        into.Enhance = enhanceFilter.Selection;
    }

    private void ShowCounts(int[] counts)
    {
        // Written first, since UpdateContents draws the toggles from edit.
        edit.AbilityNum = counts;
        UpdateContents();
    }
}
