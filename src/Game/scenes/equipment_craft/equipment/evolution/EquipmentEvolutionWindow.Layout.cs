/*
 * Builds the evolution window in two parts: the copies to pick from on one side, with the gauge
 * above and the filter, sort and selection buttons below, and the details of one copy on the
 * other. Building it also assigns the private fields that the window's logic uses, so Initialize
 * can attach its handlers to buttons that already exist.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentEvolutionWindow
{
    public static readonly Template<EquipmentEvolutionWindow> Template = new(window =>
    {
        // The two templates are stored here, and their windows are built when the player first
        // opens them.
        window.filterWindowTemplate = EquipmentEvolutionFilterWindow.Template;
        window.sortWindowTemplate = EquipmentEvolutionSortWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Equipment.SelectEvolutionMaterial_Title),
            body: Skin.Split(window.Copies().Share(3), window.Detail().Share(2)),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.evolutionButton =
                    Skin.Button(ButtonKind.Positive, TextData.Equipment.SelectEvolutionMaterial_EvolutionButton)),
            size: WindowSize.Full,
            animation: window.animationController = Skin.WindowAnimation());
    });

    /// <summary>
    /// The empty notice sits inside the list's own area; UpdateMaterialListView switches it on when
    /// no copy is left to show, for instance because the filter hides them all.
    /// </summary>
    private EngineObject Copies() => Skin.Column(
        evolutionGauge = EvolutionGaugeView.Template.Create(),
        Skin.Well(Skin.List(materialListView = new(), EvolutionMaterialListItemView.Template)
            .Containing(emptyText = Skin.EmptyNotice(TextData.Equipment.SelectEvolutionMaterial_Empty))),
        Skin.Row(
                filterButton = Skin.Button(key: TextData.Common.Filter, glyph: Glyph.Filter).Compact(),
                sortButton = Skin.Button(key: TextData.Common.Sort, glyph: Glyph.Sort).Compact(),
                Skin.Spacer(),
                unSelectButton = Skin.Button(key: TextData.Common.UnSelect).Compact(),
                autoSelectButton =
                    Skin.Button(key: TextData.Equipment.SelectEvolutionMaterial_AutoSelectButton).Compact())
            .Spaced(Gap.Small));

    /// <summary>
    /// These views stay blank until UpdateDetailContents fills them from the copy chosen in the
    /// list.
    /// </summary>
    private EngineObject Detail() => Skin.Card(Skin.Column(
        Skin.Row(thumbnail = Skin.Thumbnail(128), nameText = Skin.Heading().Share()),
        Skin.Section(TextData.Product.Status, statusView = EquipmentStatusView.Template.Create()),
        Skin.Section(TextData.Product.EquipmentEffect, effectView = EquipmentEffectView.Template.Create())));
}
