namespace Modules.UI.Extension;

public class UIRawImage : UIComponent<RawImage>
{
    private bool following;
    private Texture? followed;

    public RawImage RawImage => component;

    /// <summary>
    /// The asset that the texture comes from. Named, the image hides for as long as it has no texture, so that nothing
    /// shows in its place meanwhile.
    /// </summary>
    public string AssetGuid { get; set; } = "";

    public Texture? texture
    {
        get => RawImage.Texture;
        set => RawImage.Texture = value;
    }

    protected override void OnEnable()
    {
        following = RawImage != null && !string.IsNullOrEmpty(AssetGuid);
        if (following)
        {
            FollowTexture();
        }
    }

    protected override void OnUpdate()
    {
        if (following && RawImage?.Texture != followed)
        {
            FollowTexture();
        }
    }

    private void FollowTexture()
    {
        followed = RawImage?.Texture;
        RawImage?.Enabled = followed != null;
    }
}
