/*
 * Builds the four cameras that draw the game, stacked by depth: the background first, then the
 * scenes, then the overlap layer and the developer tools on top. The template fills the fields
 * while the object is being built, so the properties hold cameras by the time other code can ask
 * for them.
 */
using Constants;
using Extensions;
using Modules.UI.Extension;

namespace Orbelin.Client;

/// <summary>The cameras that every scene shares. No two see the same layer.</summary>
public sealed class CommonCamera : SingletonComponent<CommonCamera>
{
    public static readonly Template<CommonCamera> Template = new(cameras => cameras.Containing(
        cameras.backgroundCamera = Seeing(0, Layer.Background).Configured(camera => camera.Background = Color.Black),
        cameras.mainCamera = Seeing(1, Layer.Default, Layer.UI),
        cameras.overlapCamera = Seeing(2, Layer.Overlap),
        cameras.devkitCamera = Seeing(3, Layer.Devkit)));

    private Camera backgroundCamera = null!;
    private Camera mainCamera = null!;
    private Camera overlapCamera = null!;
    private Camera devkitCamera = null!;

    public Camera BackgroundCamera => backgroundCamera;

    public Camera MainCamera => mainCamera;

    public Camera OverlapCamera => overlapCamera;

    public Camera DevkitCamera => devkitCamera;

    public Camera[] AllCameras => [backgroundCamera, mainCamera, overlapCamera, devkitCamera];

    /// <summary>
    /// The devkit camera exists in release builds too, but is inactive there, so its property is
    /// never null.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        devkitCamera.Owner.SetActive(Debug.debugBuild);
    }

    /// <summary>
    /// The mask adds one bit per layer, so the layers must differ: layers numbered 0 and 5 give 1 +
    /// 32 = 33, while 5 given twice would give 64, which is layer 6. At least one layer is needed,
    /// as the first names the camera.
    /// </summary>
    private static Camera Seeing(int depth, params Layer[] layers) =>
        new Camera { Depth = depth, CullingMask = layers.Sum(layer => 1 << (int)layer) }
            .With(new UICanvasCamera())
            .Named($"{layers[0]} Camera");
}
