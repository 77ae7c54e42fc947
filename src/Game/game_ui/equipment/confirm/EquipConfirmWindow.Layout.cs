/*
 * Builds the confirm window: two EquipmentView cards with an arrow between them, above a cancel
 * and an equip button. Running the template also assigns the view fields that the logic in the
 * other half of the class works on.
 */
using Modules.TextData;

namespace Orbelin.Client.Module.Window.EquipConfirm;

public sealed partial class EquipConfirmWindow
{
    /// <summary>
    /// The equip button has no label here because Prepare chooses it by whether a piece goes on or
    /// comes off, and it is silent because OnEquipButtonClick plays its own sound.
    /// </summary>
    public static readonly Template<EquipConfirmWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Equipment.EquipConfirmDialog_Title),
            body: Skin.Split(
                    window.beforeEquipmentView = EquipmentView.Template.Create(),
                    Skin.Stack(Skin.Icon(Glyph.Arrow, IconSize.Large)).Fixed(width: IconSize.Large),
                    window.afterEquipmentView = EquipmentView.Template.Create())
                .Spaced(Gap.Medium),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Cancel),
                window.equipButton = Skin.Button(ButtonKind.Positive).Silent()),
            size: new WindowSize(1520),
            animation: window.animationController = Skin.WindowAnimation()));
}
