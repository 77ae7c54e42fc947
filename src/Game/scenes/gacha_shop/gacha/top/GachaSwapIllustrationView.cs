using Extensions;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The chosen character's full picture, which fades in over the one before.</summary>
public sealed partial class GachaSwapIllustrationView : Component
{
    private UIImage image1 = null!;
    private UIImage image2 = null!;
    private float duration = 1;
    private UIImage currentImage = null!;
    private Tween? crossFadeTween;
    private bool swap;
    private int latestSwap;

    /// <summary>The image that shows the latest picture.</summary>
    internal UIImage CurrentImage => currentImage;

    public void Initialize()
    {
        swap = false;
        image1.Owner.SetActive(false);
        image2.Owner.SetActive(false);
        currentImage = image1;
    }

    /// <param name="immediate">Whether it shows at once, without the fade.</param>
    public async Task SetIllustration(Sprite? sprite, bool immediate)
    {
        var previous = currentImage;
        var thisSwap = ++latestSwap;
        currentImage = currentImage == image1 ? image2 : image1;
        currentImage.Owner.SetActive(true);
        currentImage.sprite = sprite;
        currentImage.Owner.SetAsLastSibling();
        if (!swap)
        {
            currentImage.alpha = 1;
            swap = true;
            return;
        }

        currentImage.alpha = 0;
        crossFadeTween?.Kill();
        if (immediate)
        {
            currentImage.alpha = 1;
        }
        else
        {
            // The picture before stays whole beneath the new one until the fade has ended.
            await (crossFadeTween = new Sequence()
                .Append(currentImage.Image.FadeTo(1, duration).WithEase(Ease.InFlash))
                .LinkedTo(this));
        }

        // A later swap has taken over, and shows on the image that this one would hide.
        if (thisSwap == latestSwap)
        {
            previous.Owner.SetActive(false);
        }
    }
}
