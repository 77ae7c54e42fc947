/*
 * Sets up a canvas when it is enabled and keeps it current from OnUpdate, which looks for a camera
 * while the canvas has none and rescales when the screen size no longer equals scaledFor.
 * Subclasses supply ReferenceResolution and can override either step; the two Modify flags switch
 * the steps off.
 */
using Extensions;

namespace Modules.UI.Extension;

/// <summary>Gives its canvas the camera of its layer, and scales it from the reference resolution.</summary>
public abstract class UICanvas : UIComponent<Canvas>
{
    private bool modifyCanvasCamera = true;
    private bool modifyCanvasScaler = true;
    private Camera? canvasCamera;
    private Vector2 scaledFor;

    public Canvas Canvas => component;

    public bool CanvasCameraModify
    {
        get => modifyCanvasCamera;
        set => modifyCanvasCamera = value;
    }

    public bool CanvasScalerModify
    {
        get => modifyCanvasScaler;
        set => modifyCanvasScaler = value;
    }

    public abstract Vector2 ReferenceResolution { get; }

    public virtual void ModifyCanvasCamera()
    {
        if (!CanvasCameraModify)
        {
            return;
        }

        // The shift turns the layer number into a mask with one bit: layer 5 gives 32. If no
        // camera is found the canvas keeps its present one, and OnUpdate asks again each frame
        // while that is null.
        canvasCamera = UICanvasCamera.GetCanvasCameraForLayer(1 << Owner.Layer);
        if (canvasCamera != null)
        {
            Canvas.Camera = canvasCamera;
        }
    }

    public virtual void ModifyCanvasScaler()
    {
        // Recorded before the checks, so a canvas that is not to be scaled does not come back here
        // every frame. An override has to call the base for the same reason.
        scaledFor = Screen.Size;
        if (CanvasScalerModify && Canvas.IsRoot && GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.Enabled = false;
            OnModifyCanvasScaler(scaler);
            scaler.Enabled = true;
        }
    }

    protected virtual void OnModifyCanvasScaler(CanvasScaler scaler)
    {
        var (width, height) = ScreenUtility.GetSize();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        var former = scaler.ReferenceResolution;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchMode = ScreenMatchMode.Expand;
        scaler.MatchWidthOrHeight = (float)width / height < former.X / former.Y ? 0 : 1;
    }

    protected override void OnEnable()
    {
        ModifyCanvasCamera();
        ModifyCanvasScaler();
    }

    protected override void OnUpdate()
    {
        if (CanvasCameraModify && Canvas.Camera is null)
        {
            ModifyCanvasCamera();
        }

        // The window changes shape at will, and the letter box reads from the match which sides carry its bars.
        if (scaledFor != Screen.Size)
        {
            ModifyCanvasScaler();
        }
    }
}
