/*
 * Lays out the window that presents a crafted piece: its picture among rays and embers, its
 * statuses beside its effects, and one button to receive it. The template assigns the window's
 * view fields as it builds the tree, and Prepare later fills them.
 */
using Modules.TextData;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Forge;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftResultWindow
{
    /// <summary>
    /// The receive button only closes the window; the piece already belongs to the player by the
    /// time this is shown.
    /// </summary>
    public static readonly Template<CraftResultWindow> Template = new(window => Skin.Window(
        title: Skin.Heading(TextData.Craft.CraftResultDialog_Title),
        body: Skin.Column(
            Skin.Stack(
                    ForgeArt.Rays(520, Palette.Lamplight),
                    Skin.Embers(new Vector2(560, 200), rate: 20, lifetime: (1, 2)),
                    window.thumbnailView = Skin.Thumbnail(208))
                .Fixed(height: 256),
            Skin.Split(
                Skin.Section(TextData.Product.Status, window.statusView = EquipmentStatusView.Template.Create()),
                Skin.Section(
                    TextData.Product.EquipmentEffect,
                    window.effectView = EquipmentEffectView.Template.Create()))),
        buttons: window.closeButton = Skin.Button(ButtonKind.Positive, TextData.Craft.CraftResultDialog_ReceiveButton),
        size: WindowSize.Large,
        animation: window.animationController = Skin.WindowAnimation()));
}
