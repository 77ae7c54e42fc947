namespace Modules.UI.DummyContent;

/// <summary>Hides the image on its object for as long as that has no sprite.</summary>
public sealed class DummySprite : Component
{
    public Image? Image => field ??= GetComponent<Image>();

    protected override void OnEnable() => FollowSprite();

    protected override void OnLateUpdate() => FollowSprite();

    private void FollowSprite() => Image?.Enabled = Image.Sprite != null;
}
