namespace Modules.UI;

/// <summary>Keeps its object, on a canvas with a camera, at the position of another.</summary>
public sealed class ScreenPositionTracker : Component
{
    private RectTransform? target;
    private Vector2 offset;

    public void SetTarget(RectTransform? target, Vector2 offset)
    {
        (this.target, this.offset) = (target, offset);
        RefreshPosition();
    }

    public void RefreshPosition()
    {
        if (target is { Owner.IsDestroyed: false } && GetComponentInParent<Canvas>()?.Camera != null)
        {
            Transform.Position = target.Position + offset;
        }
    }

    protected override void OnUpdate() => RefreshPosition();
}
