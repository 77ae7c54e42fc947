/*
 * Plays a short fade and then a scale tween whenever the number beside it starts its animation.
 * Initialize, which DamageController calls as its pool creates each instance, makes the
 * subscription and stores the resting scale.
 */
using Modules.UI.SpriteNumber;

namespace Orbelin.Battle.View;

/// <summary>Springs a critical number in: faint and small at first, then to its full size with a bounce.</summary>
public sealed class CriticalDamageView : Component
{
    private SpriteNumberImage numberImage = null!;
    private CanvasGroup canvasGroup = null!;
    private Tween? animationSequence;
    private Vector2 originScale;
    private bool initialized;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        numberImage = GetComponent<SpriteNumberImage>()!;
        canvasGroup = GetComponent<CanvasGroup>()!;
        numberImage.OnAnimationStartAsObservable().Subscribe(_ => OnAnimationStart()).AddTo(this);
        originScale = Transform.LocalScale;
        initialized = true;
    }

    public void OnAnimationStart()
    {
        // A pooled number can start again before its last spring is over, and two tweens would
        // then pull at the same scale.
        animationSequence?.Kill();
        canvasGroup.Alpha = 0.25f;
        // An origin scale of 5 starts at 2 and stays there for the 0.1 s fade, then grows back to
        // 5.
        Transform.LocalScale = originScale * 0.4f;
        animationSequence = new Sequence()
            .Append(canvasGroup.FadeTo(1, 0.1f).WithEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(originScale, 0.1f).WithEase(Ease.OutBack))
            .LinkedTo(this);
    }
}
