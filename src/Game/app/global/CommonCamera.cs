using Constants;
using Extensions;
using Modules.UI.Extension;

namespace Orbelin.Client;

/// <summary>The cameras that every scene shares. No two see the same layer.</summary>
public sealed class CommonCamera : SingletonComponent<CommonCamera>
{
    public static readonly Template<CommonCamera> Template = new(cameras => cameras.Containing(
        cameras.BackgroundCamera = Seeing(0, Layer.Background).Configured(camera => camera.Background = Color.Black),
        cameras.MainCamera = Seeing(1, Layer.Default, Layer.UI),
        cameras.OverlapCamera = Seeing(2, Layer.Overlap),
        cameras.DevkitCamera = Seeing(3, Layer.Devkit)));

    public Camera BackgroundCamera { get; private set; } = null!;

    public Camera MainCamera { get; private set; } = null!;

    public Camera OverlapCamera { get; private set; } = null!;

    public Camera DevkitCamera { get; private set; } = null!;

    public Camera[] AllCameras => [BackgroundCamera, MainCamera, OverlapCamera, DevkitCamera];

    protected override void OnWake()
    {
        base.OnWake();
        DevkitCamera.Owner.SetActive(Debug.debugBuild);
    }

    private static Camera Seeing(int depth, params Layer[] layers) =>
        new Camera { Depth = depth, CullingMask = layers.Sum(layer => 1 << (int)layer) }
            .With(new UICanvasCamera())
            .Named($"{layers[0]} Camera");
}
