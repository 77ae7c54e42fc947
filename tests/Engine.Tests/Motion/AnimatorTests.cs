/*
 * Plays small clips and state machines on a host whose frames last a quarter of a second, so each
 * expected pose can be worked out by hand. Animate puts the given states into one controller on a
 * new object, and the first state is the one that starts. Poses are read from the transforms after
 * stepping, while events and state scripts write words into the shared list "heard". One test
 * calls Advance directly to choose its own step length.
 */
namespace Engine.Tests.Motion;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so host and list start fresh and Dispose
    /// ends the host after each.
    /// </summary>
    private readonly TestHost host = new() { FrameTime = 0.25 };
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_drives_its_objects_then_lets_go_while_time_runs_on()
    {
        var child = new EngineObject();
        // Keys are pairs of time and value. The child's track starts at 0.5 s, so at 0.75 s it is
        // 0.25 s into its half-second turn and stands at 45 degrees.
        var animator = Animate(new AnimationClip("Open")
            .Scale((0, 0), (1, 2))
            .On(child, at: 0.5f).ActiveFrom(0).Rotation((0, 0), (0.5f, 90)));

        host.Step();
        Assert.Equal((0.5f, false), (animator.Transform.LocalScale.X, child.ActiveSelf));

        host.Step(2);
        Assert.Equal((45, true), (child.Transform.LocalRotation, child.ActiveSelf));

        host.Step();
        // The clip has reached its end at 1 s. A value set now must survive, although the
        // normalized time runs on to 2.
        child.Transform.LocalRotation = 5;
        host.Step(4);
        Assert.Equal(5, child.Transform.LocalRotation);
        Assert.Equal(2, animator.GetCurrentStateInfo().NormalizedTime);

        animator.Play("Open");
        Assert.Equal(0, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Theory]
    [InlineData(false, 0.25f, "first middle last")]
    [InlineData(false, 2.5f, "first middle last")]
    [InlineData(true, 0.25f, "first middle last first middle last first middle")]
    [InlineData(true, 2.5f, "first middle last first middle last first middle")]
    public void Events_fire_once_a_pass_whatever_the_step(bool looping, float step, string expected)
    {
        // The events are added out of time order on purpose: they must still fire by time.
        var clip = new AnimationClip("Run").Call(1, Hear("last")).Call(0, Hear("first")).Call(0.4f, Hear("middle"));
        var animator = Animate(looping ? clip.Looping() : clip);

        // An advance by zero must not make the event at time 0 fire twice, here or in the next
        // advance. The loop then adds 2.5 s in all: two full passes and a third up to "middle"
        // when looping.
        animator.Advance(0);
        for (var time = 0f; time < 2.5f; time += step)
        {
            animator.Advance(step);
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void An_event_that_plays_another_state_drops_the_events_after_it()
    {
        // Both events of A fall within the first 0.25 s step, so "stale" is already due when Play
        // switches to B.
        var animator = Animate(
            new AnimationClip("A").Call<Animator>(0.1f, self => self.Play("B")).Call(0.2f, Hear("stale")),
            new AnimationClip("B").Call(0, Hear("B")));

        host.Step(2);

        Assert.Equal(["B"], heard);
        Assert.True(animator.GetCurrentStateInfo().IsName("B"));
    }

    [Fact]
    public void States_follow_triggers_parameters_and_clip_ends_layer_by_layer()
    {
        var script = new Script(heard);
        var animator = Animate(
            new AnimatorState("Idle").OnTrigger("hit", "Hurt").When(self => self.GetInteger("hp") < 0, "Dead"),
            new AnimatorState(new AnimationClip("Hurt").Lasting(0.5f)).Then("Idle").With(script),
            new AnimatorState("Dead"),
            new AnimatorState("Blink") { Layer = 1 });
        host.Step();

        animator.SetTrigger("hit");
        host.Step(2);
        Assert.Equal(["enter"], heard);

        // Hurt lasts 0.5 s and then returns to Idle, which is when the script hears its exit.
        host.Step(8);
        Assert.Equal(["enter", "exit"], heard);

        animator.SetInteger("hp", -1);
        host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Dead"));
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Blink"));

        // Disabling returns the layer to its first state at once, without a step, even though hp
        // is still -1.
        animator.Enabled = false;
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void A_slide_and_its_reverse_keep_to_the_place_that_a_layout_gives()
    {
        // The keys are offsets from the layout's place: a quarter of the way in, the offset is
        // -75, and 10 - 75 = -65.
        var slide = new AnimationClip("In").X((0, -100), (1, 0));
        var animator = Animate(slide, slide.Reversed("Out")).At(10, 20);
        host.Step();
        Assert.Equal(new Vector2(-65, 20), animator.Transform.AnchoredPosition);

        animator.At(500, 20);
        host.Step(3);
        Assert.Equal(500, animator.Transform.AnchoredPosition.X);

        animator.Play("Out");
        host.Step(4);
        Assert.Equal(400, animator.Transform.AnchoredPosition.X);

        // "Out" left the object at 400, yet the slide must end at 500. The resting place is the
        // one the layout gave, not where the last clip stopped.
        animator.Play("In");
        host.Step(4);
        Assert.Equal(500, animator.Transform.AnchoredPosition.X);
    }

    [Fact]
    public void An_animator_that_a_clip_switches_on_is_posed_in_that_frame()
    {
        var inner = Animate(new AnimationClip("Pop").PopIn(1)).Inactive();
        Animate(new AnimationClip("Show").On(inner).ActiveFrom(0.25f));

        // The step reaches 0.25 s exactly, when the inner object becomes active. Its zero scale
        // shows that its own clip has posed it in the same frame, with no frame at full size.
        host.Step();

        Assert.Equal(Vector2.Zero, inner.Transform.LocalScale);
    }

    private static Animator Animate(params AnimatorState[] states) =>
        new EngineObject().AddComponent(new Animator { Controller = [.. states] });

    /// <summary>
    /// Only builds the action; the word is added when the event fires.
    /// </summary>
    private Action Hear(string word) => () => heard.Add(word);

    private sealed class Script(List<string> heard) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => heard.Add("enter");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => heard.Add("exit");
    }
}
