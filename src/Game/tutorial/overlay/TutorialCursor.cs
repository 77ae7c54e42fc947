/*
 * Switches one image between two arrows and keeps it bouncing until Hide, with the running tween
 * held so that it can be stopped.
 */
namespace Orbelin.Client.Tutorial;

/// <summary>The bouncing arrow that points at what to tap. Its tip lies on the object's own position.</summary>
public sealed partial class TutorialCursor : Component
{
    private const float BounceHeight = 5;
    private const float BounceSeconds = 0.8f;

    private UIImage cursorImage = null!;
    private Sprite? upSprite;
    private Sprite? downSprite;
    private Tween? tweener;

    public void SetCursorUp() => Show(upSprite, Anchor.Top);

    public void SetCursorDown() => Show(downSprite, Anchor.Bottom);

    public void Hide()
    {
        tweener?.Kill();
        Owner.SetActive(false);
    }

    private void Show(Sprite? sprite, Vector2 tip)
    {
        Owner.SetActive(true);
        cursorImage.sprite = sprite;
        // The pivot moves to the arrow's tip, so local position zero puts the tip, not the image's
        // middle, on the object.
        cursorImage.Transform.Pivot = tip;
        StartAnimation();
    }

    private void StartAnimation()
    {
        tweener?.Kill();
        // A killed tween leaves the image mid-bounce; starting from there would shift the range of
        // 0 to 5.
        cursorImage.Transform.LocalPosition = Vector2.Zero;
        tweener = cursorImage.Transform.MoveLocalYTo(BounceHeight, BounceSeconds)
            .WithEase(Ease.InOutBack)
            .WithLoops(Tween.Forever, LoopType.Yoyo)
            .LinkedTo(Owner);
    }
}
