using Constants;
using Extensions;
using Orbelin.Client.Module.LoadingScreen;

namespace Orbelin.Client;

public sealed partial class LoadingIconManager
{
    public static readonly Template<LoadingIconManager> Template = new(manager =>
    {
        var corner = Skin.Stack().Stretched();
        manager.loadingIconTemplate = new TemplateRef(LoadingIcon.Template, corner);
        manager.loadingIconPosition = new Vector2(-Gap.Huge, 96);
        return Skin.Canvas(corner).Layered(Layer.Overlap, CanvasOrder.LoadingIcon);
    });
}
