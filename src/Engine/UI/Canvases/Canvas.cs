namespace Engine;

/// <summary>
/// Shows the graphics below it. A root canvas covers its camera's view; without a camera it lies over the whole screen,
/// with pixels for world units. A nested canvas changes nothing unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>A nested canvas answers with its root's.</summary>
    public Camera? Camera
    {
        get => IsRoot ? field.OrNull() : Root.Camera;
        set
        {
            field = value;
            FitIfScaled();
        }
    }

    /// <summary>Takes a nested canvas out of the tree order, the clipping and the ray caster above it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Decides before <see cref="SortingOrder"/>.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public bool IsRoot => Root == this;

    public Canvas Root => IsAttached && Owner.Parent?.GetComponentInParent<Canvas>() is { } outer ? outer.Root : this;

    /// <summary>Pixels to a unit.</summary>
    public float ScaleFactor =>
        Root.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.FactorFor(PixelRect.Size) : 1;

    /// <summary>Where the canvas draws, in pixels: its camera's view, or the whole screen without one.</summary>
    public Rect PixelRect => Camera?.PixelRect ?? new Rect(Vector2.Zero, Screen.Size);

    /// <summary>Sizes the canvases and runs the pending layout now, rather than before the next draw.</summary>
    public static void ForceUpdate() => Stage.Current.Update();

    // Without a scaler, a canvas that is not showing may only be waiting for its place inside another.
    internal void Fit()
    {
        if (IsRoot && (IsActiveAndEnabled || GetComponent<CanvasScaler>() is not null))
        {
            var (camera, pixels, factor) = (Camera, PixelRect, ScaleFactor);
            Transform.Pivot = Anchor.Center;
            Transform.Size = pixels.Size / factor;
            Transform.LocalScale = new Vector2(factor / (camera?.PixelsPerUnit ?? 1));
            Transform.Position = camera?.Center ?? pixels.Center;
        }
    }

    internal void FitIfScaled()
    {
        if (IsAttached && GetComponent<CanvasScaler>() is not null)
        {
            Fit();
        }
    }

    protected override void OnAttach()
    {
        Stage.Current.Canvases.Add(this);
        FitIfScaled();
    }

    protected override void OnEnable() => FitIfScaled();
}
