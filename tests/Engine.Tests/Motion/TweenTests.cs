/*
 * Runs tweens and sequences frame by frame and compares the values they write with ones worked out
 * by hand. Most tests use frames of an eighth of a second with linear easing, and Watch collects
 * one reading after each frame. Other tests check how awaiters end when a tween is killed,
 * cancelled, orphaned or throws. Each test that needs frames owns its host and disposes it, and
 * tweens advance only while that host steps.
 */
namespace Engine.Tests.Motion;

public sealed class TweenTests
{
    /// <summary>
    /// A power of two is exact in binary, so summed frame times carry no rounding error and values
    /// can be compared for equality.
    /// </summary>
    private const double Eighth = 0.125;

    [Fact]
    public void Every_ease_meets_both_ends_without_a_jump()
    {
        // Step is left out because it jumps by nature. For scale, a linear ease moves 0.001
        // between neighbouring samples, against the limit of 0.02.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            var steps = Enumerable.Range(0, 1000)
                .Select(i => ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f));
            Assert.True(steps.Max(MathF.Abs) < 0.02f, $"{ease} jumps.");
        }
    }

    [Fact]
    public void A_delayed_yoyo_goes_there_and_back_on_an_inactive_object()
    {
        using var host = new TestHost { FrameTime = Eighth };
        var rect = new EngineObject().Inactive().Transform;
        var tween = rect.MoveLocalYTo(8, 0.25f).WithEase(Ease.Linear).WithDelay(0.25f).WithLoops(2, LoopType.Yoyo);

        // Two frames of delay, two up to 8 and two back down.
        Assert.Equal([0, 0, 4, 8, 4, 0], Watch(host, 6, () => rect.LocalPosition.Y));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_sequence_starts_each_tween_from_where_the_last_left_off()
    {
        using var host = new TestHost { FrameTime = Eighth };
        var rect = new EngineObject().Transform;
        List<float> calledAt = [];
        var done = new Sequence()
            .Append(rect.MoveLocalXTo(8, 0.25f).WithEase(Ease.Linear))
            .Join(rect.ScaleTo(2, 0.125f))
            .AppendCallback(() => calledAt.Add(rect.LocalPosition.X))
            .AppendInterval(0.125f)
            .Append(rect.MoveLocalXTo(4, 0.25f).WithEase(Ease.Linear))
            .WithLoops(2)
            .WaitAsync();

        // One pass takes five frames: two to 8, one of interval, two from 8 towards 4. The fifth
        // reading is 0, not 4, because the second pass starts in that frame and puts the object
        // back at its start. The last pass keeps its 4.
        Assert.Equal([4, 8, 8, 6, 0, 4, 8, 8, 6, 4], Watch(host, 10, () => rect.LocalPosition.X));
        Assert.Equal([8, 8], calledAt);
        Assert.Equal(new Vector2(2), rect.LocalScale);
        Assert.True(done.IsCompletedSuccessfully);
    }

    [Fact]
    public void Killing_cancelling_and_destroying_leave_the_value_and_resume_the_awaiter()
    {
        using var host = new TestHost { FrameTime = Eighth };
        using var cancel = new CancellationTokenSource();
        EngineObject[] objects = [new(), new(), new()];
        var tweens = objects
            .Select(each => each.Transform.RotateTo(8, 1).WithEase(Ease.Linear).OnComplete(() => Assert.Fail("Ended.")))
            .ToArray();
        Task[] waits = [tweens[0].WaitAsync(), tweens[1].WaitAsync(cancel.Token), tweens[2].WaitAsync()];
        host.Step();

        tweens[0].Kill();
        cancel.Cancel();
        objects[2].DestroyImmediate();
        // Two seconds outlast the one-second tweens, so any that still ran would reach OnComplete
        // and fail the test.
        host.StepSeconds(2);

        // Only the token cancels its task; killing and destroying complete theirs normally. Each
        // rotation stays at 1, an eighth of 8, from the single frame before.
        Assert.Equal([false, true, false], waits.Select(wait => wait.IsCanceled));
        Assert.All(waits, wait => Assert.True(wait.IsCompleted));
        Assert.All(objects, each => Assert.Equal(1, each.Transform.LocalRotation));
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_frees_its_awaiter()
    {
        using var host = new TestHost();
        var done = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException()).WaitAsync();

        // Three steps but one error: the tween must not run again after it throws.
        Assert.Single(host.ExpectErrors(() => host.Step(3)));
        Assert.True(done.IsCompletedSuccessfully);
    }

    [Fact]
    public void Only_an_unscaled_tween_ignores_the_time_scale()
    {
        using var host = new TestHost { FrameTime = Eighth };
        var (scaled, unscaled) = (0f, 0f);
        Tween.Value(0, 16, 1, value => scaled = value).WithEase(Ease.Linear);
        Tween.Value(0, 16, 1, value => unscaled = value).WithEase(Ease.Linear).Unscaled();

        Time.Scale = 0.5f;
        host.Step();

        // One frame of 0.125 s gives 16 * 0.125 = 2, or half that at half speed.
        Assert.Equal((1, 2), (scaled, unscaled));
    }

    [Fact]
    public void An_endless_shake_rests_in_its_place_between_bouts()
    {
        using var host = new TestHost { FrameTime = Eighth };
        var home = new Vector2(30, 40);
        var rect = new EngineObject().At(home.X, home.Y).Transform;
        // One pass is 8 frames of delay and 4 of shaking, which is how the loop below divides its
        // readings. A shake that ended off its place would show in the next rest.
        new Sequence().Append(rect.Shake(0.5f, strength: 10).WithDelay(1)).WithLoops(Tween.Forever);

        for (var bout = 0; bout < 5; bout++)
        {
            Assert.All(Watch(host, 8, () => Vector2.Distance(rect.AnchoredPosition, home)), d => Assert.Equal(0, d));
            Assert.InRange(Watch(host, 4, () => Vector2.Distance(rect.AnchoredPosition, home)).Max(), 1, 10);
        }
    }

    /// <summary>
    /// The spread runs the query at once, stepping before each reading. A later call goes on from
    /// where the last one stopped.
    /// </summary>
    private static float[] Watch(TestHost host, int frames, Func<float> read) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            host.Step();
            return read();
        }),
    ];
}
