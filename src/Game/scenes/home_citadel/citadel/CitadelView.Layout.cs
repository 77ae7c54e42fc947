/*
 * Puts the name plate and the navigator beside a panel 1152 wide, which holds the tab buttons and
 * the three pages. The template and its two helpers assign the fields that CitadelView works with,
 * so each control named there has to be set here.
 */
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class CitadelView
{
    public static readonly Template<CitadelView> Template = new(view =>
    {
        // Keeps the template rather than a window; CranNameEdit opens one from it at each press.
        view.cranNameWindowTemplate = ChangeCranNameWindow.Template;
        return Skin.Split(
            Skin.Column(
                view.NamePlate(),
                view.naviCharacterController = NaviCharacterController.Template.Create().Filling()),
            Skin.Panel(
                    view.TabButtons(),
                    Skin.Pages(
                        view.characterView = CharacterView.Template.Create(),
                        view.facilityView = FacilityView.Template.Create(),
                        view.guildStaffView = GuildStaffView.Template.Create()))
                .Fixed(width: 1152));
    });

    /// <summary>
    /// Assigns the name text that UpdateCranName fills and the edit button that opens the rename
    /// window.
    /// </summary>
    private EngineObject NamePlate() => Skin.Panel(Skin.Row(
            Skin.Icon(Glyph.Flag, IconSize.Large),
            Skin.Column(
                    Skin.Note(TextData.Citadel.CranName_Label),
                    cranNameText = Skin.Heading().OneLine().Verbatim())
                .Spaced(Gap.None).Share(),
            cranNameEditButton = Skin.IconButton(Glyph.Edit).With(new FocusTarget())))
        .Padded(Gap.Wide, Gap.Medium).Flexible(height: 0);

    /// <summary>
    /// The facility and staff tabs carry focus targets, and the staff tab also contains the badge
    /// that UpdateBadge switches.
    /// </summary>
    private EngineObject TabButtons() => Skin.Tabs(
        characterTab = Skin.Tab(TextData.Citadel.TabCharacter, Glyph.Party),
        facilityTab = Skin.Tab(TextData.Citadel.TabFacility, Glyph.Citadel).With(new FocusTarget()),
        guildStaffTab = Skin.Tab(TextData.Citadel.TabGuildStaff, Glyph.Bell).With(new FocusTarget())
            .Containing(guildStaffBadge = Skin.Badge()));
}
