/*
 * Plays the digits of a number in turn, then hides the row. PlayAnimation switches the digits off
 * and runs one NumberAnimation for each, which restarts the digit's clip after its own delay and
 * waits until SpriteNumberAnimation reports the end. Once the last clip has ended and
 * hideDelaySeconds have passed, ClearText hides the row and the finish is published.
 */
using Extensions;

namespace Modules.UI.SpriteNumber;

public abstract partial class SpriteNumberBase<T>
{
    public Observable<Unit> OnAnimationStartAsObservable() => onAnimationStart ??= new Subject<Unit>();

    /// <summary>Fires when the row has gone, and whenever the number is disabled before that.</summary>
    public Observable<Unit> OnAnimationFinishAsObservable() => onAnimationFinish ??= new Subject<Unit>();

    protected override void OnDisable()
    {
        if (!animationFinished)
        {
            onAnimationFinish?.OnNext(Unit.Default);
        }
    }

    private async Task PlayAnimation(int digitCount)
    {
        if (!animationFinished)
        {
            return;
        }

        animationFinished = false;
        // Leaves out the spare digits of longer texts: after "1234", the text "56" animates two of
        // the four.
        var digits = components!.Take(digitCount).ToArray();
        foreach (var digit in digits)
        {
            EngineUtility.SetActive(digit, false);
        }

        onAnimationStart?.OnNext(Unit.Default);
        await Task.WhenAll(digits.Select(NumberAnimation));
        await Frame.Delay(hideDelaySeconds, DestroyToken);
        ClearText();
        animationFinished = true;
        onAnimationFinish?.OnNext(Unit.Default);
    }

    private static TPart Cached<TPart>(Dictionary<T, TPart> cache, T digit)
        where TPart : Component, new()
    {
        if (!cache.TryGetValue(digit, out var part))
        {
            cache[digit] = part = digit.GetOrAddComponent<TPart>();
        }

        return part;
    }

    private async Task NumberAnimation(T digit, int index)
    {
        var reporter = Cached(spriteNumberAnimationCache!, digit);
        var animator = Cached(animatorCache!, digit);
        // With a delay of 0.14, digits 0, 1 and 2 start at 0, 0.14 and 0.28 seconds.
        await Frame.Delay(animationDelaySeconds * index, DestroyToken);

        var completed = false;
        // Setup drops the old subject, so it must come before the subscription, or completed would
        // never become true.
        reporter.Setup(index);
        using var subscription = reporter.OnCompleteAsObservable().Subscribe(_ => completed = true);
        // Switched off and on again, the animator starts the clip from its beginning.
        animator.Enabled = false;
        animator.Controller = animationController;
        animator.Speed = animationSpeed;
        animator.Enabled = true;
        EngineUtility.SetActive(digit, true);
        await Frame.Until(() => completed, DestroyToken);
    }
}
