using Extensions;

namespace Modules.UI.SpriteNumber;

public abstract partial class SpriteNumberBase<T>
{
    /// <summary>Played by each digit; it must call <see cref="SpriteNumberAnimation.CompleteAnimation"/>.</summary>
    internal AnimatorController? animationController;
    internal float animationSpeed = 1;
    internal float animationDelaySeconds = 0.14f;
    internal float hideDelaySeconds = 0.6f;

    private readonly Subject<Unit> onAnimationStart = new();
    private readonly Subject<Unit> onAnimationFinish = new();
    private bool animationFinished;

    public Observable<Unit> OnAnimationStartAsObservable() => onAnimationStart;

    /// <summary>Fires when the row has gone, and whenever the number is disabled before that.</summary>
    public Observable<Unit> OnAnimationFinishAsObservable() => onAnimationFinish;

    protected override void OnDisable()
    {
        if (!animationFinished)
        {
            onAnimationFinish.OnNext(Unit.Default);
        }
    }

    private async Task PlayAnimation(int digitCount)
    {
        animationFinished = false;
        ClearText();
        onAnimationStart.OnNext(Unit.Default);
        await Task.WhenAll(components.Take(digitCount).Select(NumberAnimation));
        await Frame.Delay(hideDelaySeconds, DestroyToken);
        ClearText();
        animationFinished = true;
        onAnimationFinish.OnNext(Unit.Default);
    }

    private async Task NumberAnimation(T digit, int index)
    {
        var reporter = digit.GetOrAddComponent<SpriteNumberAnimation>();
        var animator = digit.GetOrAddComponent<Animator>();
        await Frame.Delay(animationDelaySeconds * index, DestroyToken);

        var completed = false;
        reporter.Setup(index);
        using var subscription = reporter.OnCompleteAsObservable().Subscribe(_ => completed = true);
        animator.Controller = animationController;
        animator.Speed = animationSpeed;
        EngineUtility.SetActive(digit, true);
        await Frame.Until(() => completed, DestroyToken);
    }
}
