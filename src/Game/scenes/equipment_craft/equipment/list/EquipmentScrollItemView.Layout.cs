/*
 * Composes one list row as a single button around its thumbnail, name, lock, wearer and selection
 * mark, filling the item's fields as it goes. The wearer's group does not block raycasts, so a tap
 * there reaches the button.
 */
using Orbelin.Client.Feature.Animation;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentScrollItemView
{
    public static readonly Template<EquipmentScrollItemView> Template = new(item =>
        Skin.EnteringListItem(128, item.button = Skin.RowButton(
            item.equipmentThumbnail = Skin.Thumbnail(112),
            item.nameText = Skin.Strong().Share(),
            item.lockRoot = Skin.Icon(Glyph.Lock).Owner,
            item.equipedRoot = Skin.Row(item.equipedThumbnail = Skin.Thumbnail(88))
                .With(new CanvasGroup { BlocksRaycasts = false }),
            item.selectionRoot = Skin.Selection())));
}
