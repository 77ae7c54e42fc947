/*
 * Builds the stretched cover, inactive at first; FadeOut switches it on before the fade starts.
 */
using Constants;

namespace Orbelin.Client.Module.LoadingScreen;

public sealed partial class LoadingScreen
{
    public static readonly Template<LoadingScreen> Template = new(screen =>
        Skin.Canvas(
                screen.canvasGroup = new CanvasGroup().With(screen.fadeImage = new Image())
                    .Named("Cover").Stretched().Inactive())
            .Layered(Layer.Overlap, CanvasOrder.LoadingScreen));
}
