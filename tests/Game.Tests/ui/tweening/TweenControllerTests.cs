/*
 * Checks how a controller applies one speed to the tweens it plays, and how their tasks end when a
 * tween is cancelled or killed. The tests step the host by hand and compare the values reached or
 * the speed each tween was left with.
 */
using Modules.Tweening;

namespace Game.Tests.UI;

public sealed class TweenControllerTests
{
    [Fact]
    public void Tweens_share_the_speed_and_end_quietly_when_cancelled_or_killed()
    {
        using var host = new TestHost { FrameTime = 0.125 };
        using var controller = new TweenController();
        using var cancel = new CancellationTokenSource();
        var values = new float[2];

        var first = controller.Play(Count(0), cancel.Token);
        // Set after the first tween began and before the second, so it must reach a running tween
        // as well as a later one.
        controller.TimeScale = 2;
        var second = controller.Play(Count(1), CancellationToken.None);
        host.Step();
        cancel.Cancel();
        host.Step();
        controller.KillAllTweeners();
        host.Step();

        // A tween runs from 0 to 8 in a second, so a frame of 0.125 at double speed adds 2. The
        // first stops at 2 when cancelled, the second gets one more frame and is killed at 4.
        Assert.Equal([2, 4], values);
        // Both tasks complete normally, so code awaiting them sees no cancellation exception.
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);

        Tween Count(int slot) => Tween.Value(0, 8, 1, value => values[slot] = value).WithEase(Ease.Linear);
    }

    [Fact]
    public void Killing_all_lets_go_of_the_tweens_so_that_a_later_speed_reaches_only_those_played_since()
    {
        using var host = new TestHost();
        using var controller = new TweenController();
        // With nothing played yet, killing must simply do nothing; the second of the paired calls
        // below checks the same after a kill.
        controller.KillAllTweeners();
        var killed = Tween.Value(0, 1, 1, _ => { });
        var playing = controller.Play(killed, CancellationToken.None);
        host.Step();

        controller.KillAllTweeners();
        controller.KillAllTweeners();
        var next = Tween.Value(0, 1, 1, _ => { });
        _ = controller.Play(next, CancellationToken.None);
        controller.TimeScale = 2;

        Assert.True(playing.IsCompletedSuccessfully);
        // The killed tween keeps its speed of 1, which shows that the controller no longer holds
        // it.
        Assert.Equal((1f, 2f), (killed.TimeScale, next.TimeScale));
    }
}
