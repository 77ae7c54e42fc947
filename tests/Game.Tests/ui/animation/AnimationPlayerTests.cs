/*
 * Checks when an animation player poses, reports events, ends and gives up, and how states push on
 * out of an entry state. A shared inactive player holds three clips, and its enter, event and end
 * notices go into one list, so a test can check their order as well as their number. With 0.25
 * seconds to a frame, a one-second clip spans four frames. The later tests build their own players
 * or animators from states and scripts, and two guards turn an endless state change into a
 * failure.
 */
using Modules.Animation;

namespace Game.Tests.UI;

public sealed class AnimationPlayerTests : IDisposable
{
    private readonly TestHost host = new() { FrameTime = 0.25 };
    private readonly List<string> heard = [];
    private readonly AnimationPlayer player;

    public AnimationPlayerTests()
    {
        // Open takes the scale from 0 to 4 in one second, so a frame at full speed adds 1. Close
        // is the last clip and ends at 0.5, which differs from Open's end of 4; the scale after a
        // stop therefore tells whether the last poses of the later clips were taken too.
        player = new AnimationPlayer(
            new AnimationClip("Open").Scale((0, 0), (1, 4)).Event(1, "Opened"),
            new AnimationClip("Nothing"),
            new AnimationClip("Close").Scale((0, 4), (1, 0.5f))).Inactive();
        player.OnEnterAnimationAsObservable().Subscribe(_ => heard.Add("enter"));
        player.OnAnimationEventAsObservable().Subscribe(heard.Add);
        player.OnEndAnimationAsObservable().Subscribe(_ => heard.Add("end"));
    }

    private float Scale => player.Transform.LocalScale.X;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(EndActionType.None, 4, true, false)]
    [InlineData(EndActionType.Deactivate, 0.5f, false, false)]
    [InlineData(EndActionType.Destroy, 0.5f, false, true)]
    public void A_play_poses_at_once_and_ends_with_its_end_action(
        EndActionType action,
        float lastScale,
        bool active,
        bool destroyed)
    {
        player.EndActionType = action;
        // With the time scale at zero, the play can finish only if the player runs on unscaled
        // time.
        Time.Scale = 0;

        var play = player.Play("Open");
        // The first pose is there before any frame has run, so the object does not show its old
        // scale for a frame.
        Assert.Equal(0, Scale);

        host.Step(5);
        Assert.False(play.IsCompleted);

        host.Step();
        Assert.True(play.IsCompletedSuccessfully);
        Assert.Equal(["enter", "Opened", "end"], heard);
        // Deactivated, or deleted, while still playing, it is stopped, and so takes the last pose of every clip.
        Assert.Equal((lastScale, false), (Scale, player.IsPlaying));
        Assert.Equal((active, destroyed), (player.Owner.ActiveSelf, player.IsDestroyed));
    }

    [Fact]
    public void Stopping_jumps_to_the_last_poses_and_skips_later_events()
    {
        var play = player.Play("Open");
        host.Step();

        player.Stop();
        host.Await(play);
        // Eight frames are two seconds, well past the event at one second, so a play still running
        // underneath would be heard.
        host.Step(8);

        Assert.Equal(0.5f, Scale);
        Assert.Equal(["enter", "end"], heard);
    }

    /// <summary>
    /// Cancelling completes the task successfully, not as cancelled, and without a further step. No
    /// "end" is heard, in contrast to Stop, which reports it.
    /// </summary>
    [Fact]
    public void A_loop_enters_on_each_pass_and_cancelling_ends_it_quietly()
    {
        using var cancel = new CancellationTokenSource();
        player.EndActionType = EndActionType.Loop;
        var play = player.Play("Open", cancel: cancel.Token);
        host.Step(8);

        cancel.Cancel();

        Assert.True(play.IsCompletedSuccessfully);
        Assert.Equal(["enter", "Opened", "enter"], heard);
    }

    /// <summary>
    /// Two writes of 0.5 multiply to 0.25, so one frame advances 0.0625 seconds and the scale
    /// reaches 0.25. The twenty paused frames add nothing. The second Play starts from the last
    /// written rate alone: 0.125 seconds in a frame, or a scale of 0.5.
    /// </summary>
    [Fact]
    public void Speed_rates_compound_until_the_next_play_and_a_pause_holds_it()
    {
        var play = player.Play("Open");
        player.SpeedRate = 0.5f;
        player.SpeedRate = 0.5f;
        player.Pause = true;
        host.Step(20);
        player.Pause = false;
        host.Step();
        Assert.Equal((0.25f, false), (Scale, play.IsCompleted));

        _ = player.Play("Open");
        host.Step();
        Assert.Equal(0.5f, Scale);
    }

    [Fact]
    public void What_cannot_be_played_completes_at_once()
    {
        // An empty name and an empty clip are finished quietly; both stand outside ExpectErrors
        // because no error belongs to them.
        Assert.True(player.Play("").IsCompleted);
        Assert.True(player.Play("Nothing").IsCompleted);

        var errors = host.ExpectErrors(() =>
        {
            Assert.True(player.Play("Dance").IsCompleted);
            Assert.True(player.Play("Open", layer: -2).IsCompleted);
            // The player moves under an inactive parent, so the state exists this time but the
            // hierarchy check refuses the play. The error names the object, hence "Door".
            new EngineObject().Inactive().Containing(player.Named("Door"));
            Assert.True(player.Play("Open").IsCompleted);
        });

        Assert.Collection(
            errors,
            error => Assert.Contains("Animation State Not found. Dance", error.Message),
            error => Assert.Contains("Animation State Not found. Open", error.Message),
            error => Assert.Contains("Animation can't play not active in hierarchy.\nDoor", error.Message));
    }

    [Fact]
    public void Parameters_set_before_the_first_enabling_move_the_states_and_their_scripts_report()
    {
        var door = new AnimationPlayer(
            new AnimatorState("Shut").When(animator => animator.GetBool("open"), "Ajar"),
            new AnimatorState("Ajar").With(new StateMachineTrigger("creak")))
        {
            stopOnAwake = false,
        };
        new EngineObject().Inactive().With(door);
        door.OnStateMachineEventAsObservable().Subscribe(reported => heard.Add(reported.ParameterName));
        // The parameter is set while the parent is inactive and the player has not been enabled.
        // It has to be kept until the animator is ready, or Shut would not move on to Ajar and
        // "creak" would not be heard.
        door.SetParameters([new BoolStateMachineParameter("open", true)]);
        host.Step();

        door.Owner.SetActive(true);
        host.Step(2);

        Assert.Equal(["creak"], heard);
        Assert.Throws<ArgumentException>(() => door.SetParameter("open", "wide"));
        // The type argument decides, not the value inside: a bool passed as object is refused, and
        // the parameter keeps its earlier value.
        var boxed = Assert.Throws<ArgumentException>(() => door.SetParameter<object>("open", false));
        Assert.Equal("System.Object is not defined.", boxed.Message);
        Assert.True(door.Animator!.GetBool("open"));
    }

    /// <summary>
    /// The player is inactive, so its animator does not get ready and the request stays pending.
    /// Destroying the player must cancel the task, or its awaiter would wait for ever.
    /// </summary>
    [Fact]
    public void A_player_destroyed_before_its_animator_is_ready_ends_what_waits_for_it()
    {
        var scripts = player.GetStateScriptsAsync<StateMachineTrigger>();
        host.Step();
        Assert.False(scripts.IsCompleted);

        player.Owner.Destroy();
        host.Step();

        Assert.True(scripts.IsCanceled);
    }

    /// <summary>
    /// The cases are a direct exit, a state that leads back to itself, and a chain. One frame is
    /// enough for Entry, Step and Idle in turn, while the self-loop must settle where it is.
    /// </summary>
    [Theory]
    [InlineData("Idle", "Idle")]
    [InlineData("Entry", "Entry")]
    [InlineData("Step", "Idle")]
    public void The_entry_state_is_left_in_the_first_frame_and_a_dead_end_does_not_hang(string next, string settled)
    {
        // The guard turns a push that never stops into a failure, where it would hold the test for ever.
        AnimatorController states =
        [
            new AnimatorState("Entry").Then(next).With(new EntryGuard()),
            new AnimatorState("Idle"),
            new AnimatorState("Step").Then("Idle"),
        ];
        var animator = new Animator { Controller = states }.With(new ImmediateTransition());

        host.Step();

        Assert.True(animator.GetCurrentStateInfo().IsName(settled));
    }

    [Fact]
    public void An_immediate_play_of_a_state_that_is_left_at_once_does_not_hang()
    {
        // Each state starts "Away" again as it is entered, so "Hop" is never the state after a step.
        var hop = new AnimationPlayer(
            new AnimatorState("Hop").With(new Restart("Away")),
            new AnimatorState("Away").With(new EntryGuard()).With(new Restart("Away"))).Inactive();

        var play = hop.Play("Hop");
        host.Step();

        // The play is neither finished nor failed, and it still goes by the name it was asked for,
        // although the animator has moved on to Away.
        Assert.Equal((TaskStatus.WaitingForActivation, "Hop"), (play.Status, hop.CurrentAnimationName));
    }

    /// <summary>
    /// EnsureObject gives the script an object but no Animator, so the frame has to pass without an
    /// exception.
    /// </summary>
    [Fact]
    public void A_push_out_of_the_entry_state_on_an_object_without_an_animator_does_nothing()
    {
        var push = new ImmediateTransition().EnsureObject();

        host.Step();

        Assert.True(push.IsAlive());
    }

    private sealed class Restart(string state) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo info) => animator.Play(state);
    }

    /// <summary>Fails a frame in which its state is entered far more often than any bounded push would.</summary>
    private sealed class EntryGuard : StateBehaviour
    {
        /// <summary>
        /// The count is not reset between frames. The tests that use the guard step a single frame,
        /// so the total stands for that frame's entries.
        /// </summary>
        private int entries;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
        {
            if (++entries > 1000)
            {
                throw new InvalidOperationException("The entry state was entered over a thousand times.");
            }
        }
    }
}
