namespace Modules.UI;

/// <summary>Keeps its object at the position of another, as seen through the camera of its canvas.</summary>
public sealed class ScreenPositionTracker : Component
{
    private RectTransform? target;
    private Vector2 offset;
    // Taken from the root canvas above the tracker when it is enabled or moved under another.
    private Camera? targetCamera;

    public void SetTarget(RectTransform? target, Vector2 offset)
    {
        (this.target, this.offset) = (target, offset);
        RefreshPosition();
    }

    public void RefreshPosition()
    {
        if (target is { Owner.IsDestroyed: false } && targetCamera.OrNull() is { } camera)
        {
            Transform.Position = camera.ScreenToWorld(camera.WorldToScreen(target.Position)) + offset;
        }
    }

    protected override void OnEnable() => FindCamera();

    // An object made in code is enabled before it is placed under its canvas.
    protected override void OnParentChanged()
    {
        if (IsActiveAndEnabled)
        {
            FindCamera();
        }
    }

    private void FindCamera()
    {
        if (GetComponentInParent<Canvas>()?.Root is { } canvas)
        {
            targetCamera = canvas.Camera;
        }
    }

    protected override void OnUpdate() => RefreshPosition();
}
