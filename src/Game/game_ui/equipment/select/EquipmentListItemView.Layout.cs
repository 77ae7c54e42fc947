/*
 * Builds one row of the candidate list: thumbnail, name, two alternative marks for who wears the
 * piece, and the selection frame. The logic half of the class switches the marks and the frame on
 * or off as the row is filled.
 */
using Modules.TextData;

namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed partial class EquipmentListItemView
{
    public static readonly Template<EquipmentListItemView> Template = new(item =>
    {
        // The marks are held in locals because each goes both into the row and into the list that
        // UpdateContents toggles.
        var wornHere = Skin.Tag(Skin.Text(TextData.Window.SelectEquipment_Equiped)).Owner;
        var wornByAnother = Skin.Row(
            Skin.Note(TextData.Window.SelectEquipment_Equiped).OneLine(),
            item.equipCharacterThumbnail = Skin.Thumbnail(96));
        (item.equipedObjects, item.equipOtherObjects) = ([wornHere], [wornByAnother]);
        return Skin.ListItem(
            128,
            item.button = Skin.RowButton(
                    item.equipmentThumbnail = Skin.Thumbnail(112),
                    item.nameText = Skin.Strong().Share(),
                    wornHere,
                    wornByAnother,
                    item.selectionObject = Skin.Selection())
                .Sounding(UIButton.UIButtonSe.button_tab));
    });
}
