namespace Modules.SpriteAnimation;

/// <summary>A flip book shown on the image of its own object.</summary>
public sealed class SpriteAnimationForUI(
    bool playOnEnable,
    string? animationName,
    int startIndex,
    bool loop = true) : SpriteAnimation
{
    /// <summary>Takes effect at the next enabling.</summary>
    public void SetAnimationName(string value) => animationName = value;

    /// <summary>Takes effect at the next enabling.</summary>
    public void SetLoop(bool value) => loop = value;

    protected override void OnEnable()
    {
        if (GetComponent<Image>() is not { } image)
        {
            return;
        }

        OnUpdateAnimationAsObservable().TakeUntilDisable(this).Subscribe(sprite => image.Sprite = sprite);
        if (playOnEnable && !string.IsNullOrEmpty(animationName))
        {
            Play(animationName, startIndex, loop);
        }
    }
}
