/*
 * Drives a touch effect manager with simulated pointer input and inspects the particle players in
 * its two pools, one for taps and one for drags. The constructor builds the manager, initialises
 * it and only then creates the camera that sees the effect layer. Tests send presses or moves,
 * step the host so that effects can finish, and read the state of the pooled players. The players
 * stay under the manager between uses, so their number tells reuse from creation.
 */
using Modules.Particle;
using Modules.TouchEffect;

namespace Game.Tests.UI;

public sealed class TouchEffectTests : HostedTests
{
    private const int Layer = 7;

    /// <summary>
    /// One particle, emitted within 0.1 seconds and living for 0.5, is gone well within the one
    /// second that tests wait for an effect to finish.
    /// </summary>
    private static readonly Template<ParticlePlayer> Effect =
        new(_ => new ParticleSystem { Duration = 0.1f, Bursts = [1], Lifetime = 0.5f });

    private readonly Manager manager;
    private readonly Camera camera;

    public TouchEffectTests()
    {
        // Both kinds of effect use the same template, so tests tell them apart by the name of the
        // pool and not by the player.
        manager = new Manager { touchEffectTemplate = Effect, dragEffectTemplate = Effect, IsEnable = true }
            .Named("Touch");
        manager.rootObject = manager.Owner;
        manager.Initialize();
        // Created after Initialize, so the manager has to find its camera later, when an effect
        // needs it. The mask holds just the effect layer.
        camera = new Camera { CullingMask = 1 << Layer }.Named("Late camera");
    }

    [Fact]
    public void Taps_play_under_the_pointer_and_reuse_finished_players()
    {
        Tap();
        // The first effect is still playing, so this tap needs a second player.
        Tap();
        Host.StepSeconds(1);
        // Both players have finished by now and one is taken again, which leaves one playing, one
        // stopped and no third.
        Tap();
        manager.IsEnable = false;
        Tap();

        Assert.Equal([State.Play, State.Stop], Players("Cache (Touch)").Select(player => player.State));
        Assert.All(Players("Cache (Touch)"), player => Assert.Equal(new Vector2(150, 0), player.Transform.Position));
        Assert.All(Players("Cache (Touch)"), player => Assert.Equal(Layer, player.Owner.Layer));
        Assert.Empty(Players("Cache (Drag)"));
    }

    [Fact]
    public void A_pooled_player_that_someone_else_destroyed_costs_one_tap_its_effect()
    {
        Tap();
        Host.StepSeconds(1);
        Players("Cache (Touch)").Single().Owner.DestroyImmediate();

        Tap();
        // The pool hands out the destroyed player, and this tap shows nothing. The entry is used
        // up by that, so the next tap gets a new player.
        Assert.Empty(Players("Cache (Touch)"));
        Tap();

        Assert.Equal([State.Play], Players("Cache (Touch)").Select(player => player.State));
    }

    [Fact]
    public void Without_a_camera_each_event_of_a_press_warns_and_shows_nothing()
    {
        camera.Owner.DestroyImmediate();

        Host.Send(new InputEvent.PointerDown(new Vector2(740, 360)));
        Host.Step();
        Host.Send(new InputEvent.PointerUp(new Vector2(740, 360)));

        // The camera is looked for again at each event, and a press held for one frame makes four
        // of them. The warning is therefore repeated and not limited to the first failure.
        Assert.Equal(4, Host.LogEntries.Count(entry => entry.Message == "Touch effect camera not found."));
        Assert.Empty(Players("Cache (Touch)"));
    }

    [Fact]
    public void Hiding_stops_the_running_effects_and_puts_them_back_for_the_next_taps()
    {
        Tap();
        var player = Players("Cache (Touch)").Single();
        manager.Hide();
        Host.Step();
        manager.Show();
        // Showing the manager again does not resume the effect: the player is back in the pool,
        // stopped and inactive.
        Assert.Equal((State.Stop, false), (player.State, player.Owner.ActiveSelf));

        // A tap while hidden cannot show its effect, which ends at once and is ready for the next tap.
        manager.Hide();
        Tap();
        Assert.Equal((State.Stop, false), (player.State, player.Owner.ActiveSelf));
        manager.Show();
        Tap();
        // A single entry means that the same player served the taps before, during and after the
        // hiding.
        Assert.Equal([State.Play], Players("Cache (Touch)").Select(each => each.State));
        Assert.True(player.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// At 8 pixels a move the pointer still travels 40 in all, yet leaves nothing, so the length of
    /// each move counts and not their sum. At 10, each of the five moves adds an effect.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(10, 5)]
    public void Only_a_quick_drag_leaves_a_trail(int pixelsPerFrame, int effects)
    {
        Host.Send(new InputEvent.PointerDown(Vector2.Zero));
        for (var frame = 1; frame <= 5; frame++)
        {
            Host.Send(new InputEvent.PointerMoved(new Vector2(frame * pixelsPerFrame, 0)));
        }

        Assert.Equal(effects, Players("Cache (Drag)").Length);
    }

    private void Tap()
    {
        // Press and release share one point, so a tap never counts as a drag.
        Host.Send(new InputEvent.PointerDown(new Vector2(740, 360)));
        Host.Send(new InputEvent.PointerUp(new Vector2(740, 360)));
    }

    /// <summary>
    /// Finished players are included. Single fails if the pool is missing, so an empty result means
    /// a pool without players.
    /// </summary>
    private ParticlePlayer[] Players(string pool) =>
        manager.Owner.Children.Single(child => child.Name == pool).GetComponentsInChildren<ParticlePlayer>();

    /// <summary>
    /// Supplies the layer for the effects and the matching mask, both from one constant, so that
    /// the camera above can see what is played.
    /// </summary>
    private sealed class Manager : TouchEffectManager<Manager>
    {
        protected override int TargetLayer => Layer;

        protected override int TargetLayerMask => 1 << Layer;
    }
}
