using Modules.TextData;

namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed partial class EquipmentListItemView
{
    public static readonly Template<EquipmentListItemView> Template = new(item => Skin.ListItem(
        128,
        item.button = Skin.RowButton(
                item.equipmentThumbnail = Skin.Thumbnail(112),
                item.nameText = Skin.Strong().Share(),
                item.equipedObject = Skin.Tag(Skin.Text(TextData.Window.SelectEquipment_Equiped)).Owner,
                item.equipOtherObject = Skin.Row(
                    Skin.Note(TextData.Window.SelectEquipment_Equiped).OneLine(),
                    item.equipCharacterThumbnail = Skin.Thumbnail(96)),
                item.selectionObject = Skin.Selection())
            .Sounding(UIButton.UIButtonSe.button_tab)));
}
