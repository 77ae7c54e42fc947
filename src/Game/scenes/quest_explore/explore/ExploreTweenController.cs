using Extensions;
using Modules.Tweening;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Plays the tweens of one run, so that its end can stop all of them at once.</summary>
public sealed class ExploreTweenController : Singleton<ExploreTweenController>
{
    private ExploreTweenController()
    {
    }

    public TweenController TweenController { get; } = new();

    /// <summary>
    /// Ends when the tween does, or quietly at once when the token is cancelled. Once the run is over, the tween is
    /// stopped rather than a new controller made for it.
    /// </summary>
    public static Task Play(Tween tweener, CancellationToken cancelToken)
    {
        if (!Exists)
        {
            tweener.Kill();
            return Task.CompletedTask;
        }

        return Instance.TweenController.Play(tweener, cancelToken);
    }

    protected override void OnRelease() => TweenController.KillAllTweeners();
}
