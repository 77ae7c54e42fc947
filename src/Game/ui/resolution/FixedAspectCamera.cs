namespace Modules.FixedAspectCamera;

/// <summary>Keeps the viewport of the camera on its object centred and of one shape.</summary>
public sealed class FixedAspectCamera : Component
{
    private float fixedWidth = 16;
    private float fixedHeight = 9;
    private Camera target = null!;
    private float aspectRate;

    /// <summary>The viewport follows at the next frame.</summary>
    public float FixedWidth
    {
        get => fixedWidth;
        set
        {
            fixedWidth = value;
            aspectRate = fixedWidth / fixedHeight;
        }
    }

    /// <summary>The viewport follows at the next frame.</summary>
    public float FixedHeight
    {
        get => fixedHeight;
        set
        {
            fixedHeight = value;
            aspectRate = fixedWidth / fixedHeight;
        }
    }

    protected override void OnWake()
    {
        aspectRate = fixedWidth / fixedHeight;
        target = GetComponent<Camera>()!;
        UpdateViewport();
    }

    // A new screen size changes the camera's aspect too, and so comes through here.
    protected override void OnUpdate()
    {
        if (target.Aspect != aspectRate)
        {
            UpdateViewport();
        }
    }

    private void UpdateViewport()
    {
        var screenRate = (float)Screen.Width / Screen.Height;
        target.Viewport = aspectRate > screenRate
            ? new Rect(0, (1 - (screenRate / aspectRate)) * 0.5f, 1, screenRate / aspectRate)
            : new Rect((1 - (aspectRate / screenRate)) * 0.5f, 0, aspectRate / screenRate, 1);
    }
}
