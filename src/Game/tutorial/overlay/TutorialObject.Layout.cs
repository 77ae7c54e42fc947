using Constants;

namespace Orbelin.Client.Tutorial;

public sealed partial class TutorialObject
{
    /// <summary>Above the scene's own popups and below the global ones, so that an error can be answered.</summary>
    public static readonly Template<TutorialObject> Template = new(overlay =>
        Skin.Canvas(
                Skin.Dimmer().With(overlay.focusObject = new CanvasGroup { BlocksRaycasts = false }),
                overlay.rootObject = Skin.Stack().Named("Root").Stretched(),
                overlay.screenButton = Skin.TapArea())
            .Layered(Layer.Default, CanvasOrder.Tutorial)
            .Named("TutorialObject")
            .Configured(root => overlay.canvas = root.Canvas)
            .With(overlay));
}
