/*
 * Builds the selection window: filter and sort buttons over the candidate list on one side, the
 * detail pane on the other, close and equip below. The fields assigned here are what Initialize
 * then wires together. The equip button has no label yet, as SelectEquipmentChanged writes it with
 * the first selection.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.Module.Window.EquipConfirm;

namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed partial class SelectEquipmentWindow
{
    public static readonly Template<SelectEquipmentWindow> Template = new(window =>
    {
        // Templates are stored here rather than instantiated, so the confirm, filter and sort
        // windows are made only when a button calls for them.
        window.equipConfirmWindowTemplate = EquipConfirmWindow.Template;
        window.filterWindowTemplate = EquipmentListFilterWindow.Template;
        window.sortWindowTemplate = EquipmentListSortWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Window.SelectEquipment_Title),
            body: Skin.Split(
                window.Candidates().Share(5),
                window.detailView = EquipmentDetailView.Template.Create().Share(4)),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.equipButton = Skin.Button(ButtonKind.Positive)),
            size: WindowSize.Widest,
            animation: window.animationController = Skin.WindowAnimation());
    });

    /// <summary>
    /// The list view is created here and kept in a field, because Initialize must give it the view
    /// model before items exist.
    /// </summary>
    private EngineObject Candidates() => Skin.Column(
        Skin.Row(
            filterButton = Skin.Button(key: TextData.Common.Filter, glyph: Glyph.Filter).Compact(),
            sortButton = Skin.Button(key: TextData.Common.Sort, glyph: Glyph.Sort).Compact()),
        Skin.Well(Skin.List(listView = new EquipmentListView(), EquipmentListItemView.Template))
            .Padded(Gap.Small));
}
