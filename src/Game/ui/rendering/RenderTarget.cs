namespace Modules.OffScreenRendering;

/// <summary>Makes a camera draw into a texture.</summary>
public sealed class RenderTarget : Component
{
    private RenderTexture? renderTexture;

    public int Width { get; set; } = 100;

    public int Height { get; set; } = 100;

    /// <summary>The one on its own object unless it is given.</summary>
    public Camera RenderCamera
    {
        get => field ??= GetComponent<Camera>()!;
        init;
    }

    public RenderTexture? RenderTexture
    {
        get => renderTexture;
        private set => renderTexture = value;
    }

    /// <summary>Keeps the present texture when that has the size already.</summary>
    public RenderTexture CreateRenderTexture(int width, int height)
    {
        if (RenderTexture is null || (RenderTexture.PixelWidth, RenderTexture.PixelHeight) != (width, height))
        {
            (Width, Height) = (width, height);
            RenderCamera.TargetTexture = RenderTexture = new RenderTexture(width, height);
        }

        return RenderTexture;
    }

    protected override void OnWake() => CreateRenderTexture(Width, Height);
}
