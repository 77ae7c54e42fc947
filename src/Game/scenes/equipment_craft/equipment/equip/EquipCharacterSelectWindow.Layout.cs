/*
 * Builds the character selection window and, while building, fills the private fields that the
 * class's logic relies on, such as the grid, the close button and the animation. The grid shows
 * five characters to a line.
 */
using Modules.TextData;
using Orbelin.Client.Module.Window.EquipConfirm;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipCharacterSelectWindow
{
    public static readonly Template<EquipCharacterSelectWindow> Template = new(window =>
    {
        // Stored and not yet built: ConfirmEquip creates a new confirmation window from it for
        // each question.
        window.equipConfirmWindowTemplate = EquipConfirmWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Equipment.EquipCharacterSelectWindow_Title),
            body: Skin.Well(
                Skin.List(
                    window.equipCharacterGridScrollView =
                        new EquipCharacterGridScrollView { GridLineElementCount = 5 },
                    EquipCharacterGridScrollItemView.Template)),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: new WindowSize(1040, 800),
            animation: window.animationController = Skin.WindowAnimation());
    });
}
