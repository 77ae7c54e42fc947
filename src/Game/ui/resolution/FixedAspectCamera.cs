namespace Modules.FixedAspectCamera;

/// <summary>Keeps the viewport of the camera on its object centred and of one shape.</summary>
public sealed class FixedAspectCamera : Component
{
    private float fixedWidth = 16;
    private float fixedHeight = 9;

    public float FixedWidth
    {
        get => fixedWidth;
        set => fixedWidth = value;
    }

    public float FixedHeight
    {
        get => fixedHeight;
        set => fixedHeight = value;
    }

    protected override void OnWake() => UpdateViewport();

    protected override void OnUpdate() => UpdateViewport();

    private void UpdateViewport()
    {
        var (aspectRate, screenRate) = (FixedWidth / FixedHeight, (float)Screen.Width / Screen.Height);
        var size = Vector2.Min(Vector2.One, new Vector2(aspectRate / screenRate, screenRate / aspectRate));
        GetComponent<Camera>()?.Viewport = new Rect((Vector2.One - size) / 2, size);
    }
}
