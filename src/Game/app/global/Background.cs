using Extensions;

namespace Orbelin.Client;

/// <summary>The picture behind every scene.</summary>
public sealed partial class Background : SingletonComponent<Background>
{
    private UIImage backgroundImage = null!;
    private Sprite? defaultSprite;

    /// <summary>Null shows the default picture.</summary>
    public void SetBackground(Sprite? sprite) => backgroundImage.sprite = sprite ?? defaultSprite;

    protected override void OnWake()
    {
        base.OnWake();
        SetBackground(backgroundImage.sprite);
    }
}
