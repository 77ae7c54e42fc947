/*
 * Base of the windows that filter characters, adding elements to the role and rarity criteria.
 * UpdateContents carries the three sets from edit to the toggles, and ReadSelection carries them
 * from the toggles into a filter. Derived windows pass their single choices to BuildWith and
 * extend these steps.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

public abstract class CharacterFilterWindow<T> : RoleRarityFilterWindow<T>
    where T : CharacterFilterData, new()
{
    private ElementFilterView elementFilter = null!;

    /// <summary>
    /// The elements are joined on here so that the select-all and unselect buttons reach them too.
    /// </summary>
    protected override IEnumerable<ToggleButton> MultiChoiceButtons => base.MultiChoiceButtons.Concat(Elements.Values);

    private ToggleTable<Element> Elements => elementFilter.GetElementToggleButtonTable();

    protected override void UpdateContents()
    {
        Roles.Set(edit.Roles);
        Elements.Set(edit.Elements);
        Rarities.Set(edit.Rarities);
    }

    protected override void ReadSelection(T into) =>
        (into.Roles, into.Elements, into.Rarities) = (Roles.Selected, Elements.Selected, Rarities.Selected);

    // The guild and the party lists are rebuilt only for a filter that differs from the one given.
    protected override bool Accepts(T applied) =>
        !applied.Roles.SequenceEqual(origin.Roles)
        || !applied.Elements.SequenceEqual(origin.Elements)
        || !applied.Rarities.SequenceEqual(origin.Rarities);

    /// <summary>
    /// Has to run before the toggle tables are used, because it creates the views behind them.
    /// </summary>
    protected EngineObject BuildWith(params Entity[] singleChoices) => Build(
        TextData.Window.CharacterFilterWindow_Title,
        [elementFilter = ElementFilterView.Template.Create(), .. BuildRoleAndRarity()],
        singleChoices);
}
