/*
 * Builds the detail pane of the selection window as two alternatives in one card: the contents of
 * a piece, or a notice that none is picked. The helpers are instance methods that assign the
 * view's fields while they build, and SetEquipment later switches between the two roots.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.Window.EquipmentDetail;

namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed partial class EquipmentDetailView
{
    public static readonly Template<EquipmentDetailView> Template = new(view => Skin.Card(
            view.contentsRoot = Skin.Column(view.Identity(), view.Figures()).Filling(),
            view.emptyRoot = Skin.EmptyNotice(TextData.Window.SelectEquipment_DetailEmpty).Owner)
        .Padded(Gap.Large));

    private EngineObject Identity() => Skin.Row(
            thumbnail = Skin.Thumbnail(144),
            Skin.Column(
                    nameText = Skin.Heading(),
                    Skin.Row(
                        rankView = EquipmentRankView.Template.Create(),
                        equipRoleView = EquipRoleView.Template.Create()))
                .Spaced(Gap.Small).Share())
        .Spaced(Gap.Large);

    /// <summary>
    /// Statuses and effect scroll together, while the identity row above them stays in place.
    /// </summary>
    private UIScrollView Figures() => Skin.Scroll(
        Skin.Section(TextData.Product.Status, StatusRows()),
        Skin.Section(TextData.Product.EquipmentEffect, effectView = EquipmentEffectView.Template.Create()));

    /// <summary>
    /// The column kept here serves twice: new rows are instantiated under it, and SetEquipment
    /// rebuilds its layout through statusItemTemplate.Parent.
    /// </summary>
    private EngineObject StatusRows()
    {
        var rows = Skin.Column().Spaced(4);
        statusItemTemplate = new TemplateRef(EquipmentDetailStatusItemView.Template, rows);
        return rows;
    }
}
