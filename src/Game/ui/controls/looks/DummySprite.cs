namespace Modules.UI.DummyContent;

/// <summary>A placeholder's image, hidden while it has no sprite once the placeholder names its asset.</summary>
public sealed class DummySprite : Component
{
    private bool following;
    private Sprite? followed;

    /// <summary>The placeholder's asset, kept for the layout tools. Empty, the image is left as it is.</summary>
    public string AssetGuid { get; set; } = "";

    public string SpriteId { get; set; } = "";

    public Image? Image => field ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        following = Image != null && !string.IsNullOrEmpty(AssetGuid);
        if (following)
        {
            FollowSprite();
        }
    }

    protected override void OnUpdate()
    {
        if (following && Image?.Sprite != followed)
        {
            FollowSprite();
        }
    }

    private void FollowSprite()
    {
        followed = Image?.Sprite;
        Image?.Enabled = followed != null;
    }
}
