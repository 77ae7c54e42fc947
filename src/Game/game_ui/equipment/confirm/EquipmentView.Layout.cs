/*
 * Lays out one side of the comparison as two alternatives in a single card: the piece with its
 * statuses and effect, or a notice for an empty slot. EquipmentView.Set activates one and hides
 * the other.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.Equipment;

namespace Orbelin.Client.Module.Window.EquipConfirm;

public sealed partial class EquipmentView
{
    public static readonly Template<EquipmentView> Template = new(view =>
        Skin.Card(
                view.equipmentRootObject = Skin.Column(
                    Skin.Row(view.thumbnail = Skin.Thumbnail(128), view.nameText = Skin.Heading().Share()),
                    StatusLines(view),
                    view.effectView = EquipmentEffectView.Template.Create()),
                view.emptyEquipmentObject = Skin.Column(
                        Skin.Slot(128, Skin.Icon(Glyph.Equipment, IconSize.Large).Colored(Palette.Disabled)),
                        Skin.Paragraph(TextData.Equipment.EquipConfirmDialog_EquipEmpty).Colored(Palette.Quiet))
                    .Centered().Filling())
            .Padded(Gap.Large));

    /// <summary>
    /// The column is returned for the layout and also kept as the parent in statusItemTemplate,
    /// which is why rows made later by Show appear between the name and the effect.
    /// </summary>
    private static EngineObject StatusLines(EquipmentView view)
    {
        var lines = Skin.Column().Spaced(4);
        view.statusItemTemplate = new TemplateRef(StatusItemView.Template, lines);
        return lines;
    }
}
