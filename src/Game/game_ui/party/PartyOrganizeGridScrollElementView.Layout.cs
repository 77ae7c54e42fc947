/*
 * Builds one candidate's cell: portrait, five figures and the mark of a party member. The template
 * calls Portrait, Figures and Mark once each, and they fill the fields that UpdateContents writes
 * to later.
 */
using Modules.TextData;

namespace Orbelin.Client.Module.Window.PartyOrganize;

public sealed partial class PartyOrganizeGridScrollElementView
{
    /// <summary>
    /// Public because the grid row is built with the same height as its cells.
    /// </summary>
    public const float Height = 232;

    public static readonly Template<PartyOrganizeGridScrollElementView> Template = new(cell =>
        (cell.button = Skin.RowButton(cell.Portrait(), cell.Figures().Share(), cell.Mark()))
            .Spaced(Gap.Large).Padded(Gap.Large, Gap.Small).Sounding(UIButton.UIButtonSe.button_tab)
            .Sized(508, Height));

    /// <summary>
    /// The label takes the spare width, which pushes the value to the far end of the row.
    /// </summary>
    private static EngineObject Figure(Enum key, UIText value) =>
        Skin.Row(Skin.Note(key).OneLine().Share(), value).Spaced(Gap.Small);

    // The room beneath it is for the member's tag.
    private EngineObject Portrait() =>
        Skin.Column(thumbnailView = Skin.Thumbnail()).Fixed(Skin.ThumbnailSize, Height - Gap.Wide);

    private EngineObject Figures() => Skin.Column(
            totalPowerText = Skin.Strong().OfSize(TextSize.Note).OneLine().Colored(Palette.Lamplight),
            Figure(TextData.Product.StatusHp, hpText = Skin.Number(TextSize.Note)),
            Figure(TextData.Product.StatusAttack, attackText = Skin.Number(TextSize.Note)),
            Figure(TextData.Product.StatusPhysicalDefense, physicalDefenseText = Skin.Number(TextSize.Note)),
            Figure(TextData.Product.StatusMagicDefense, magicDefenseText = Skin.Number(TextSize.Note)))
        .Spaced(Gap.None);

    /// <summary>
    /// The tag's box is as wide as the portrait plus a large gap on both sides, so the centred tag
    /// falls beneath the portrait.
    /// </summary>
    private EngineObject Mark() => organizeMark = Skin.Selection().Containing(
        Skin.Row(Skin.Tag(Skin.Text(TextData.Quest.PartyOrganizeWindowOrganized))).Centered()
            .Sized(Skin.ThumbnailSize + (2 * Gap.Large), 40).Pinned(Anchor.BottomLeft, 0, 12));
}
