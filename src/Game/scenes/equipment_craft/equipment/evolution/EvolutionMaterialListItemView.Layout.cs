/*
 * Lays out one row of the material list. The row as a whole is a button, and the check box inside
 * it is a control of its own, so picking a copy and viewing it are separate inputs.
 */
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EvolutionMaterialListItemView
{
    public static readonly Template<EvolutionMaterialListItemView> Template = new(item =>
        Skin.ListItem(128, item.button = Skin.RowButton(
                item.selectionToggle = Skin.Toggle().Centered().Fixed(88, 112),
                item.thumbnail = Skin.Thumbnail(112),
                item.nameText = Skin.Strong().Share(),
                item.enhancedObject =
                    Skin.Tag(Skin.Text(TextData.Equipment.SelectEvolutionMaterial_EnhancedLabel)).Owner,
                item.selectionObject = Skin.Selection())
            .Sounding(UIButton.UIButtonSe.button_tab)));
}
