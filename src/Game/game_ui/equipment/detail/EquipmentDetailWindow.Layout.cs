/*
 * Builds the detail window: the identity row on top, then statuses and effect side by side, with a
 * close button below. The helper methods return their part of the layout and assign the window's
 * fields on the way, so SetEquipment can be called once the template has run.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.Equipment;

namespace Orbelin.Client.Module.Window.EquipmentDetail;

public sealed partial class EquipmentDetailWindow
{
    /// <summary>
    /// The shares split the width 2 to 3, which leaves the effect text three fifths of it.
    /// </summary>
    public static readonly Template<EquipmentDetailWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.EquipmentDetailWindow_Title),
            body: Skin.Column(
                    Identity(window),
                    Skin.Split(
                        Skin.Section(TextData.Product.Status, StatusLines(window)).Share(2),
                        Skin.Section(
                                TextData.Product.EquipmentEffect,
                                window.effectView = EquipmentEffectView.Template.Create())
                            .Share(3)))
                .Spaced(Gap.Large),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Large,
            animation: window.animationController = Skin.WindowAnimation()));

    /// <summary>
    /// No rows exist yet: the column is remembered as the parent under which SetEquipment
    /// instantiates one row per status.
    /// </summary>
    private static EngineObject StatusLines(EquipmentDetailWindow window)
    {
        var lines = Skin.Column().Spaced(4);
        window.statusItemTemplate = new TemplateRef(EquipmentDetailStatusItemView.Template, lines);
        return lines;
    }

    /// <summary>
    /// Only the text column takes a share, so the name, rank and role get the width that the
    /// thumbnail leaves.
    /// </summary>
    private static EngineObject Identity(EquipmentDetailWindow window) => Skin.Row(
            window.thumbnail = Skin.Thumbnail(),
            Skin.Column(
                    window.nameText = Skin.Heading(),
                    Skin.Row(
                        window.equipmentRankView = EquipmentRankView.Template.Create(),
                        window.equipRoleView = EquipRoleView.Template.Create()))
                .Share())
        .Spaced(Gap.Wide);
}
