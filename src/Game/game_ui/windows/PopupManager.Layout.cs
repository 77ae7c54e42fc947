/*
 * Configures the popup manager: the canvas orders of scene and global popups, the common dialog's
 * template, and the templates of a popup layer and of the dimmer that catches touches behind a
 * window.
 */
using Modules.Window;

namespace Orbelin.Client.Module.Window;

public sealed partial class PopupManager
{
    public static readonly Template<PopupManager> Template = new(manager =>
    {
        manager.SceneCanvasOrder = CanvasOrder.ScenePopups;
        manager.GlobalCanvasOrder = CanvasOrder.GlobalPopups;
        manager.commonDialogTemplate = CommonDialog.Template;
        manager.ParentTemplate = new(layer =>
            layer.Canvas = Skin.Canvas(layer.Parent = Skin.Stack().Stretched()).Canvas);
        manager.TouchBlocTemplate = new(block =>
            Skin.Dimmer().With(block.CanvasGroup = new CanvasGroup(), block.BlockTouch = new Button { Tints = null }));
        return manager;
    });
}
