/*
 * Drives a state controller through requests, with nodes that write to the shared steps list when
 * they are entered or left. The constructor registers the nodes and also notes each finished
 * change as "from > to", so the order in steps shows what ran and what was cut short. Tests whose
 * nodes take time need a TestHost to step the frames; the others finish within the request itself.
 */
using Modules.StateControl;

namespace Game.Tests.Foundation;

public sealed class StateControllerTests
{
    private readonly StateController<Mode> controller = new();
    private readonly List<string> steps = [];

    public StateControllerTests()
    {
        // Mode.None gets no node; the test of an unregistered state relies on that.
        controller.Register(Mode.Walk, new SlowNode(Mode.Walk, steps));
        controller.Register(Mode.Rest, new SlowNode(Mode.Rest, steps));
        controller.Register(Mode.Talk, new TalkNode(steps));
        controller.OnChangeStateFinishAsObservable().Subscribe(change => steps.Add($"{change.from} > {change.to}"));
    }

    private enum Mode
    {
        None,
        Walk,
        Rest,
        Talk,
    }

    [Fact]
    public void Only_a_forced_request_interrupts_a_change()
    {
        using var host = new TestHost();
        // Walk is still being entered when the next two requests arrive. The plain one for Talk is
        // dropped, and the forced one for Rest breaks in. No "None > Walk" appears because that
        // change never finished, yet Walk is already the state that is left.
        controller.Request(Mode.Walk, force: false);
        controller.Request(Mode.Talk, force: false);
        controller.Request(Mode.Rest, force: true);

        host.StepUntil(() => !controller.IsExecute);

        Assert.Equal(["enter Walk", "leave Walk", "enter Rest", "Walk > Rest"], steps);
    }

    [Fact]
    public void An_argument_node_is_entered_only_with_its_argument()
    {
        // Without an argument the change finishes but the node's Enter is not run, so "None >
        // Talk" comes with no text before it. The second request goes from Talk to itself and does
        // enter.
        controller.Request(Mode.Talk, force: false);
        controller.Request(Mode.Talk, new Line("Hello"), force: false);

        Assert.Equal(["None > Talk", "Hello", "Talk > Talk"], steps);
    }

    [Fact]
    public void An_unregistered_state_is_logged_and_blocks_the_controller()
    {
        using var host = new TestHost();

        var error = Assert.Single(host.ExpectErrors(() => controller.Request(Mode.None, force: false)));

        Assert.EndsWith("This state is not registered. Type: None", error.Message);
        // The failed change is not wound up, so the controller stays busy.
        Assert.True(controller.IsExecute);
    }

    [Fact]
    public void A_change_that_outlives_a_clear_goes_on_cancelled()
    {
        using var host = new TestHost();
        // A controller of its own, without the subscription, so steps holds only what the nodes
        // write.
        var cleared = new StateController<Mode>();
        cleared.Register(Mode.Walk, new StubbornNode(Mode.Walk, steps));
        cleared.Register(Mode.Rest, new StubbornNode(Mode.Rest, steps));
        cleared.Request(Mode.Walk, force: false);
        cleared.Request(Mode.Rest, force: false);

        // Walk is entered at once, so the clear falls within its slow Leave. That runs to its end,
        // and Rest is then entered with a token already cancelled and still becomes the current
        // state.
        cleared.Clear();
        host.StepUntil(() => steps.Count == 4);

        Assert.Equal(["enter Walk", "leave Walk", "enter Rest", "cancelled"], steps);
        Assert.Equal(Mode.Rest, cleared.Current);
    }

    private sealed class StubbornNode(Mode mode, List<string> steps) : StateNode<Mode>(mode)
    {
        public override Task Enter(CancellationToken cancelToken)
        {
            steps.Add($"enter {State}");
            if (cancelToken.IsCancellationRequested)
            {
                steps.Add("cancelled");
            }

            return Task.CompletedTask;
        }

        // Leaves in its own time, whatever the token says.
        public override Task Leave(CancellationToken cancelToken)
        {
            steps.Add($"leave {State}");
            return Frame.Delay(0.1f);
        }
    }

    /// <summary>
    /// Entering takes 0.1 seconds unless the token ends it, which leaves time for another request
    /// to arrive; leaving is immediate.
    /// </summary>
    private sealed class SlowNode(Mode mode, List<string> steps) : StateNode<Mode>(mode)
    {
        public override Task Enter(CancellationToken cancelToken)
        {
            steps.Add($"enter {State}");
            return Frame.Delay(0.1f, cancelToken);
        }

        public override Task Leave(CancellationToken cancelToken)
        {
            steps.Add($"leave {State}");
            return Task.CompletedTask;
        }
    }

    private sealed class Line(string text) : StateArgument
    {
        public string Text => text;
    }

    /// <summary>
    /// Overrides only the Enter that takes a Line, so a text in steps proves that the argument
    /// arrived.
    /// </summary>
    private sealed class TalkNode(List<string> steps) : StateNode<Mode, Line>(Mode.Talk)
    {
        public override Task Enter(Line argument, CancellationToken cancelToken)
        {
            steps.Add(argument.Text);
            return Task.CompletedTask;
        }
    }
}
