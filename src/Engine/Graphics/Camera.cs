namespace Engine;

/// <summary>An upright view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that it draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 540;

    /// <summary>The part of the screen, or of the target texture, that it draws on, in fractions.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Fills the viewport first. Without one, what earlier cameras drew shows through.</summary>
    public Color? Background { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    public Rect PixelRect
    {
        get
        {
            var size = TargetTexture?.Size ?? Screen.Size;
            return new Rect(Viewport.Min * size, Viewport.Size * size);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    internal Vector2 Center => IsAttached ? Transform.Position : Vector2.Zero;

    internal float PixelsPerUnit => PixelRect.Height / (2 * OrthographicSize);

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Center)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(PixelRect.Center);

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - PixelRect.Center) / PixelsPerUnit + Center;

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);
}
