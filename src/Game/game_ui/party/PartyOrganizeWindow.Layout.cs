/*
 * Builds the party window: a tool bar with totals, filter and sort, the grid of candidates, and
 * the buttons that close, dissolve, fill or confirm the party. ToolBar and Candidates are called
 * while the body is put together, and they assign the fields for the parts that change later.
 * Nothing is filled in here; the texts and the scroll view start without data.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.Module.Window.CharacterDetail;

namespace Orbelin.Client.Module.Window.PartyOrganize;

public sealed partial class PartyOrganizeWindow
{
    public static readonly Template<PartyOrganizeWindow> Template = new(window =>
    {
        // The windows that can be opened from this one are handed over as templates, so none of
        // them is created yet.
        window.characterDetailWindowTemplate = CharacterDetailWindow.Template;
        window.characterFilterWindowTemplate = PartyOrganizeCharacterFilterWindow.Template;
        window.characterSortWindowTemplate = PartyOrganizeCharacterSortWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Quest.PartyOrganizeWindowTitle),
            body: Skin.Column(window.ToolBar(), window.Candidates()),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.dissolutionButton = Skin.Button(key: TextData.Quest.PartyOrganizeWindowDissolution),
                window.autoOrganizeButton = Skin.Button(key: TextData.Quest.PartyOrganizeWindowAutoOrganize),
                window.okButton = Skin.Button(ButtonKind.Positive, TextData.Common.OK)),
            size: WindowSize.Full,
            animation: window.animationController = Skin.WindowAnimation());
    });

    /// <summary>
    /// The caller creates the figure and keeps it in a field; this only styles it and sets it
    /// beside its icon and label.
    /// </summary>
    private static EngineObject Total(Glyph glyph, Enum key, UIText figure) => Skin.Plate(
        Skin.Icon(glyph),
        Skin.Note(key).OneLine(),
        figure.OfSize(TextSize.Heading).Colored(Palette.Lamplight));

    /// <summary>
    /// The spacer takes the free width, which keeps the totals at one end and filter and sort at
    /// the other. The filter count's label and number share filterCountRoot, so they can be
    /// switched as one.
    /// </summary>
    private EngineObject ToolBar() => Skin.Row(
        Total(Glyph.Party, TextData.Quest.PartyOrganizeWindowOrganizeLabel, partyMemberText = Skin.Number()),
        Total(Glyph.Power, TextData.Quest.PartyOrganizeWindowTotalPower, totalPowerText = Skin.Number()),
        Skin.Spacer(),
        filterCountRoot = Skin.Row(
                Skin.Note(TextData.Citadel.Character_FilterCountLabel).OneLine(),
                filterCountText = Skin.Number(TextSize.Note))
            .Spaced(Gap.Small),
        filterButton = Skin.Button(key: TextData.Common.Filter, glyph: Glyph.Filter).Compact(),
        sortButton = Skin.Button(key: TextData.Common.Sort, glyph: Glyph.Sort).Compact());

    /// <summary>
    /// Three cells make a line; at 508 each they need 1524 in width before any gaps. The notice for
    /// an empty list shares the well with the grid, and its owner object is kept so that it can be
    /// switched as a whole.
    /// </summary>
    private EngineObject Candidates() => Skin.Well(
            Skin.List(
                partyOrganizeScrollView = new PartyOrganizeGridScrollView { GridLineElementCount = 3 },
                PartyOrganizeGridScrollItemView.Template),
            emptyMessage = Skin.EmptyNotice(TextData.Citadel.Character_EmptyMessage).Owner)
        .Padded(Gap.Small);
}
