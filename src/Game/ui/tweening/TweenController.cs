/*
 * Runs tweens at a common speed and can kill them together. Play keeps a tween in the list for as
 * long as it awaits it; speed changes and KillAllTweeners act on that list, so a tween that has
 * ended is out of their reach.
 */
using Extensions;
using Modules.TimeUtil;

namespace Modules.Tweening;

/// <summary>The tweens of one presentation: they share a speed and can be stopped together.</summary>
public sealed class TweenController : LifetimeDisposable
{
    private readonly List<Tween> tweeners = [];
    private readonly TimeScale timeScale = new();

    public TweenController() =>
        timeScale.OnTimeScaleChangedAsObservable()
            .Subscribe(value => tweeners.ForEach(tweener => tweener.TimeScale = value))
            .AddTo(Disposable);

    public float TimeScale
    {
        get => timeScale.Value;
        set => timeScale.Value = value;
    }

    /// <summary>Plays a tween to its end and never fails. Cancelling kills the tween.</summary>
    public async Task Play(Tween tweener, CancellationToken cancelToken)
    {
        tweeners.Add(tweener);
        try
        {
            tweener.Pause();
            // A speed set before the tween was listed never reached it through the subscription,
            // so it takes the current one before it starts.
            tweener.TimeScale = TimeScale;
            tweener.Play();
            await tweener.WaitAsync(cancelToken);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
        finally
        {
            tweeners.Remove(tweener);
        }
    }

    public void KillAllTweeners()
    {
        // Loops over a copy, because a kill may let a waiting Play resume and remove its tween
        // from the list meanwhile.
        foreach (var tweener in tweeners.ToArray())
        {
            if (tweener is { IsActive: true })
            {
                tweener.Kill();
            }
        }

        tweeners.Clear();
    }
}
