/*
 * Opens ten option windows in turn, five for sorting and five for filtering, shows each and closes
 * it again. Walk pairs a window's template with its setting, and Visit handles them alike, so a
 * further window needs one more line in Walk.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;

namespace Game.Testing.Screens;

public sealed class ListOptionsTour : Tour
{
    protected override TestGame Start(TestGameOptions options) => TestGame.Start(Players.AfterTutorial, options);

    protected override void Walk()
    {
        Visit(CitadelCharacterSortWindow.Template, new CitadelCharacterSortData());
        Visit(PartyOrganizeCharacterSortWindow.Template, new PartyOrganizeCharacterSortData());
        Visit(EquipmentListSortWindow.Template, new EquipmentSortData());
        Visit(CraftListSortWindow.Template, new CraftSortData());
        Visit(EquipmentEvolutionSortWindow.Template, new EquipmentEvolutionSortData());
        // This filter, the craft list's and the evolution's start with choices already made, so
        // their pictures include selected options; the other two start from default data.
        Visit(CitadelCharacterFilterWindow.Template, new CitadelCharacterFilterData { Roles = [Role.Tank] });
        Visit(PartyOrganizeCharacterFilterWindow.Template, new PartyOrganizeCharacterFilterData());
        Visit(CraftListFilterWindow.Template, new CraftListFilterData { Rarities = [Rarity.Epic] });
        Visit(EquipmentListFilterWindow.Template, new EquipmentListFilterData());
        Visit(EquipmentEvolutionFilterWindow.Template, new EquipmentEvolutionFilterData { AbilityNum = [0, 1] });
    }

    /// <summary>
    /// The constraint ties the window to its data type, so a template paired with the wrong setting
    /// does not compile.
    /// </summary>
    private void Visit<TWindow, TData>(Template<TWindow> template, TData setting)
        where TWindow : OptionWindow<TData>, new()
        where TData : class
    {
        Game.Open(template.Create().Configured(window => window.Setup(setting)));
        Show<TWindow>();
        // Closing here keeps the windows from piling up, and the next Close click from meeting two
        // of them.
        Game.Click(TextData.Common.Close);
    }
}
