namespace Modules.OffScreenRendering;

/// <summary>Makes a camera draw into a texture.</summary>
public sealed class RenderTarget : Component
{
    private int width = 100;
    private int height = 100;
    private Camera? renderCamera;
    private RenderTexture? renderTexture;

    public int Width
    {
        get => width;
        set => width = value;
    }

    public int Height
    {
        get => height;
        set => height = value;
    }

    /// <summary>The one on its own object unless it is given.</summary>
    public Camera RenderCamera
    {
        get => renderCamera ??= GetComponent<Camera>()!;
        init => renderCamera = value;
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
