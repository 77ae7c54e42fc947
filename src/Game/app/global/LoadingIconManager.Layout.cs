/*
 * Lays out the corner in which the loading icon turns and the words beside it, on the overlap
 * layer above the loading screen.
 */
using Constants;
using Extensions;
using Orbelin.Client.Module.LoadingScreen;

namespace Orbelin.Client;

public sealed partial class LoadingIconManager
{
    public static readonly Template<LoadingIconManager> Template = new(manager =>
    {
        var corner = Skin.Stack(
                manager.waitPlate = Skin.Plate(manager.waitText = Skin.Text())
                    .Floating(Anchor.BottomRight, -Gap.Huge, 96 + LoadingIcon.Spacing * 2).Inactive())
            .Stretched();
        // Holds the recipe only; Initialize makes the icon from it later, at the position set
        // below.
        manager.loadingIconTemplate = new TemplateRef(LoadingIcon.Template, corner);
        manager.loadingIconPosition = new Vector2(-Gap.Huge, 96);
        return Skin.Canvas(corner).Layered(Layer.Overlap, CanvasOrder.LoadingIcon);
    });
}
