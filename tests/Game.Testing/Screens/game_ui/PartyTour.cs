/*
 * Fills a party automatically, looks into a member's details and equipment choices, filters the
 * list, and ends on a character taken from the master data. The windows are stacked, so each press
 * of back must match a window opened before it. ChooseFor closes its own window, which leaves the
 * member's details on top for the next call.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Module.Window.SelectEquipment;
using static Constants.EquipmentConstants;

namespace Game.Testing.Screens;

public sealed class PartyTour : Tour
{
    protected override void Walk()
    {
        // The quest with the highest party limit gives the window its largest party; between
        // equals, MaxBy keeps the first.
        var quest = QuestMaster.GetAllRecords().MaxBy(record => record.PartyLimit)!;
        Game.Open(PartyOrganizeWindow.Template.Create().Configured(window => window.Setup(quest.QuestId)));
        Game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);
        Show<PartyOrganizeWindow>();

        Game.Click(Game.Find<ThumbnailView>());
        Show<CharacterDetailWindow>();
        Game.Click(TextData.Window.CharacterDetail_TabEquipment);
        Show<CharacterDetailWindow>("Equipment");
        // A null state shows the window without a state name, while the artifact slot gets its
        // own.
        ChooseFor(EquipmentType.Armor, state: null);
        ChooseFor(EquipmentType.Artifact, "NothingWorn");
        Game.PressBack();

        Game.Click(TextData.Common.Filter);
        // Clearing the selection first means the filter is applied with the choices removed.
        Game.Click(TextData.Common.UnSelect);
        Game.Click(TextData.Common.Apply);
        Show<PartyOrganizeWindow>("Filtered");
        Game.PressBack();

        // This window is set up from a character id in the master, not from a member of the party.
        var legend = CharacterMaster.GetAllRecords().Last(record => record.Rarity == Rarity.Legendary);
        Game.Open(CharacterDetailWindow.Template.Create().Configured(window => window.Setup(legend.CharacterId)));
        Show<CharacterDetailWindow>("Catalogue");
    }

    private void ChooseFor(EquipmentType type, string? state)
    {
        Game.Click(Game.Find<EquipmentTabItemView>(slot => slot.EquipmentType == type));
        Show<SelectEquipmentWindow>(state);
        Game.PressBack();
    }
}
