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
        controller.TimeScale = 2;
        var second = controller.Play(Count(1));
        host.Step();
        cancel.Cancel();
        host.Step();
        controller.KillAllTweeners();
        host.Step();

        Assert.Equal([2, 4], values);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);

        Tween Count(int slot) => Tween.Value(0, 8, 1, value => values[slot] = value).WithEase(Ease.Linear);
    }

    [Fact]
    public void A_tween_played_on_after_a_kill_keeps_following_the_speed()
    {
        using var host = new TestHost();
        using var controller = new TweenController();
        var next = Tween.Value(0, 1, 1, _ => { });
        var sequence = PlayTwo();
        host.Step();

        controller.KillAllTweeners();
        controller.TimeScale = 2;
        host.Step();

        Assert.Equal((false, 2f), (sequence.IsCompleted, next.TimeScale));

        async Task PlayTwo()
        {
            await controller.Play(Tween.Value(0, 1, 1, _ => { }));
            await controller.Play(next);
        }
    }
}
