/*
 * Forces a layout rebuild from a root and checks where the children end up and what is logged. The
 * trees are built from RowLayout groups with fixed-size children, so the expected sizes and
 * positions can be worked out by hand. Failing is an element that throws when measured, which
 * shows how far one bad group disturbs the rest.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class LayoutRebuildTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_that_fails_is_passed_over_with_a_warning_and_the_last_pass_is_the_engine_s_own(bool cancelled)
    {
        using var host = new TestHost { ToleratesErrors = true };
        var logged = new List<LogEntry>();
        // The broken group stands before the sound one, so the sound one's size shows that the
        // rebuild went on after the failure.
        var broken = new RowLayout().Sized(100, 10).Containing(new EngineObject().With(new Failing(cancelled)));
        var sound = new RowLayout { ControlWidth = false }.Fitted()
            .Containing(new EngineObject().Fixed(20, 10), new EngineObject().Fixed(20, 10));
        var root = new EngineObject().Sized(200, 100).Containing(broken, sound);
        Log.MessageReceived += logged.Add;

        root.Transform.ForceRebuildLayoutGroup();
        // Unsubscribing works with a second `logged.Add`, as delegates with the same target and
        // method are equal.
        Log.MessageReceived -= logged.Add;

        // The groups' own steps warn and go on; the closing pass reports as the engine's every pass does, and lets a
        // cancellation end its part quietly.
        Assert.Equal(40, sound.Transform.Size.X);
        var entries = logged.Select(entry => (entry.Type, entry.Message)).ToList();
        Assert.Equal((LogType.Warning, "The frame is cracked."), entries[0]);
        // The closing pass may report the same exception more than once, so repeats are folded
        // before comparing.
        Assert.Equal(
            cancelled ? [] : [(LogType.Exception, "InvalidOperationException: The frame is cracked.")],
            entries.Skip(1).Distinct());
    }

    [Fact]
    public void Each_shown_group_below_places_its_children_even_one_that_is_switched_off()
    {
        using var host = new TestHost();
        var row = new RowLayout { ControlWidth = false, Enabled = false }.Sized(100, 10)
            .Containing(new EngineObject().Fixed(20, 10), new EngineObject().Fixed(30, 10));
        var hidden = new RowLayout { ControlWidth = false, Enabled = false }.Sized(100, 10).Inactive()
            .Containing(new EngineObject().Fixed(20, 10), new EngineObject().Fixed(30, 10));
        var root = new EngineObject().Sized(200, 100).Containing(row, hidden);

        root.Transform.ForceRebuildLayoutGroup();
        host.Step();

        // Anchored positions are the children's middles: 0 + 20 / 2 = 10 and 20 + 30 / 2 = 35. The
        // inactive group's children stay at 0.
        Assert.Equal([10f, 35f], row.Owner.Children.Select(child => child.Transform.AnchoredPosition.X));
        Assert.Equal([0f, 0f], hidden.Owner.Children.Select(child => child.Transform.AnchoredPosition.X));
    }

    /// <summary>
    /// Both exceptions carry the same message, so the expected warning is the same in both cases
    /// and only the closing pass tells them apart.
    /// </summary>
    private sealed class Failing(bool cancelled) : Component, ILayoutElement
    {
        public int LayoutPriority => 1;

        public LayoutSize Measure(Axis axis) => throw (cancelled
            ? new OperationCanceledException("The frame is cracked.")
            : new InvalidOperationException("The frame is cracked."));
    }
}
