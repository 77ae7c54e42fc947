namespace Engine;

/// <summary>Sets the size of a root canvas's unit from the size of the screen.</summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public ScreenMatchMode MatchMode { get; set; }

    /// <summary>In the mode of that name, 0 keeps the reference's width and 1 its height.</summary>
    public float MatchWidthOrHeight { get; set; }

    internal float FactorFor(Vector2 pixels)
    {
        var ratio = pixels / ReferenceResolution;
        return ScaleMode == CanvasScaleMode.ConstantPixelSize ? 1 : MatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => Math.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight),
        };
    }

    protected override void OnAttach() => GetComponent<Canvas>()?.Fit();

    protected override void OnEnable() => GetComponent<Canvas>()?.Fit();
}
