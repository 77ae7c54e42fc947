using Extensions;

namespace Modules.UI.Extension;

/// <summary>Marks a camera that canvases may take.</summary>
public sealed class UICanvasCamera : Component
{
    public static Camera? GetCanvasCameraForLayer(int layerMask) =>
        EngineUtility.FindCameraForLayer(layerMask).FirstOrDefault(each => each.GetComponent<UICanvasCamera>() != null);
}
