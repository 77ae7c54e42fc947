using Orbelin.Client.Module.Window.SelectEquipment;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class EquipmentTabItemView
{
    public static Template<EquipmentTabItemView> For(EquipmentType type) => new(view =>
    {
        view.EquipmentType = type;
        view.selectEquipmentWindowTemplate = SelectEquipmentWindow.Template;
        return view.equipButton = Skin.RowButton(
                view.thumbnail = Skin.Thumbnail(),
                view.noEquipObject = Skin.Slot(Skin.ThumbnailSize, Skin.Icon(Glyph.Plus, IconSize.Large)),
                Skin.Column(view.slotName = Skin.Heading().OfSize(TextSize.Body), view.equipmentName = Skin.Strong())
                    .Spaced(Gap.Small).Share(),
                Skin.Icon(Glyph.Swap, IconSize.Large))
            .Spaced(Gap.Large).Padded(Gap.Large).Flexible(height: 1).Sounding(UIButton.UIButtonSe.button_positive);
    });
}
