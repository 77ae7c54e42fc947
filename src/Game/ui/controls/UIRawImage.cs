namespace Modules.UI.Extension;

public class UIRawImage : UIComponent<RawImage>
{
    public RawImage RawImage => component;

    /// <summary>For a texture that comes later: until it has, nothing shows in place of a plain rectangle.</summary>
    public bool HidesWhileEmpty { get; set; }

    public Texture? texture
    {
        get => RawImage.Texture;
        set => RawImage.Texture = value;
    }

    protected override void OnEnable() => FollowTexture();

    protected override void OnLateUpdate() => FollowTexture();

    private void FollowTexture()
    {
        if (HidesWhileEmpty)
        {
            RawImage.Enabled = texture != null;
        }
    }
}
