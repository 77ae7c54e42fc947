namespace Modules.OffScreenRendering;

/// <summary>Shows a render target in the raw image on its object, and follows clicks into what that one sees.</summary>
public abstract class RenderTextureRaycaster : Component, IPointerClickHandler
{
    private RenderTarget renderTarget = null!;
    private bool initialized;

    public required RenderTarget RenderTarget
    {
        get => renderTarget;
        init => renderTarget = value;
    }

    /// <summary>Sizes the texture to the image's pixels on the screen. Clicks before this are ignored.</summary>
    public void Initialize()
    {
        if (!initialized)
        {
            var pixels = Transform.ScreenBounds().Size;
            GetComponent<RawImage>()!.Texture = RenderTarget.CreateRenderTexture((int)pixels.X, (int)pixels.Y);
            initialized = true;
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (initialized)
        {
            Raycast(RenderTarget.RenderCamera.ScreenToWorld(pointer.Position - Transform.ScreenBounds().Min));
        }
    }

    /// <summary>A camera looks straight into the plane, so its ray is one point of the world.</summary>
    protected abstract void Raycast(Vector2 ray);
}
