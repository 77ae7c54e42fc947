using Constants;

namespace Orbelin.Client;

/// <summary>What lies over the background and the scenes' own canvases, from the bottom up.</summary>
public static class CanvasOrder
{
    // Under the main camera.
    public const int ScenePopups = 0;
    public const int Tutorial = 100;

    // Under the overlap camera. An error dialog must be answerable while the cover is up.
    public const int LoadingScreen = 0;
    public const int LoadingIcon = 100;
    public const int GlobalPopups = 200;
    public const int TouchEffects = 300;
    public const int LetterBox = 400;
    public const int InputBlock = 500;

    // An advertisement covers everything, and takes input while the rest is blocked.
    public const int Advertisement = 600;

    /// <summary>Hands a root canvas to the camera of a layer, at one of these orders.</summary>
    public static UICanvas Layered(this UICanvas canvas, Layer layer, int order = 0)
    {
        canvas.Canvas.SortingOrder = order;
        return canvas.OnLayer((int)layer);
    }
}
