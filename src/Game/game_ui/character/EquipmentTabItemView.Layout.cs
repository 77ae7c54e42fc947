/*
 * Lays out one equipment slot as a single wide button, with a thumbnail and an empty-slot mark
 * side by side, of which Prepare later shows one.
 */
using Modules.TextData;
using Orbelin.Client.Module.Window.SelectEquipment;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class EquipmentTabItemView
{
    /// <summary>
    /// A method rather than a shared field, because each template is bound to its type. The type is
    /// stored while the view is built, before Setup needs it to pick the matching piece.
    /// </summary>
    public static Template<EquipmentTabItemView> For(EquipmentType type) => new(view =>
    {
        view.equipmentType = type;
        view.selectEquipmentWindowTemplate = SelectEquipmentWindow.Template;
        var empty = Skin.Slot(Skin.ThumbnailSize, Skin.Icon(Glyph.Plus, IconSize.Large));
        view.noEquipObjects = [empty];
        // The thumbnail starts inactive, so the plus mark stands alone until Prepare has a piece
        // to show.
        return view.equipButton = Skin.RowButton(
                view.thumbnail = Skin.Thumbnail().Inactive(),
                empty,
                Skin.Column(Skin.Heading(SlotName(type)).OfSize(TextSize.Body), view.equipmentName = Skin.Strong())
                    .Spaced(Gap.Small).Share(),
                Skin.Icon(Glyph.Swap, IconSize.Large))
            .Spaced(Gap.Large).Padded(Gap.Large).Flexible(height: 1).Sounding(UIButton.UIButtonSe.button_positive);
    });

    private static Enum SlotName(EquipmentType type) => type switch
    {
        EquipmentType.Weapon => TextData.Product.EquipmentWeapon,
        EquipmentType.Armor => TextData.Product.EquipmentArmor,
        EquipmentType.Artifact => TextData.Product.EquipmentArtifact,
        _ => TextData.Product.EquipmentNone,
    };
}
