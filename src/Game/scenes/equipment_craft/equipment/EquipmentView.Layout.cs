/*
 * Places the list beside the detail panel, with a floating notice for a player who owns nothing.
 * The notice starts inactive, and UpdateContents decides whether it appears.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentView
{
    public static readonly Template<EquipmentView> Template = new(view => Skin.Split(
            view.listView = EquipmentListView.Template.Create().Fixed(width: 760),
            view.detailView = EquipmentDetailView.Template.Create())
        .Containing(view.emptyObject = Skin.Panel(
                Skin.Icon(Glyph.Equipment, 128),
                Skin.Paragraph(TextData.Equipment.Equipment_EmptyMessage))
            .Fixed(width: 760).Floating(Anchor.Center).Inactive()));
}
