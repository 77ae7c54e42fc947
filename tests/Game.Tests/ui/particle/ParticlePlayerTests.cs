/*
 * Checks a particle player's clock, events, pausing, looping, speed and end actions against one
 * short particle system. The constructor builds an inactive player around that system and collects
 * its messages and end notices in one list, so their order can be compared. Play activates the
 * player and already advances the clock by one frame of 0.25 seconds, so one Step after it gives
 * 0.5. Awaiting the returned task runs a play to its end.
 */
using Modules.Particle;
using static Modules.Particle.EventInfo;

namespace Game.Tests.UI;

public sealed class ParticlePlayerTests : IDisposable
{
    private readonly TestHost host = new() { FrameTime = 0.25 };
    /// <summary>
    /// Particles live for 0.6 seconds, longer than the 0.5 in which the system runs, so its death
    /// comes after emission has ended.
    /// </summary>
    private readonly ParticleSystem sparks = new() { Duration = 0.5f, Bursts = [3], Lifetime = 0.6f };
    private readonly ParticlePlayer player;
    private readonly List<string> heard = [];

    public ParticlePlayerTests()
    {
        player = new ParticlePlayer().Inactive().Containing(sparks);
        // The clock times four is the number of frames played, so "half@2" means 0.5 seconds.
        player.OnEventAsObservable().Subscribe(message => heard.Add($"{message}@{player.CurrentTime * 4}"));
        player.OnEndAsObservable().Subscribe(_ => heard.Add("end"));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Events_follow_the_clock_and_the_life_of_a_system_until_the_end_action()
    {
        player.EndActionType = EndActionType.Deactivate;
        player.eventInfos =
        [
            new(EventTrigger.Time, target: null, time: 0, "zero"),
            new(EventTrigger.Time, target: null, time: 0.5f, "half"),
            new(EventTrigger.Time, target: null, time: 0.5f, ""),
            new(EventTrigger.Birth, sparks, time: 0, "born"),
            new(EventTrigger.Alive, sparks, time: 0, "alive"),
            new(EventTrigger.Death, sparks, time: 0, "dead"),
            new(EventTrigger.Birth, target: null, time: 0, "nobody"),
            new(EventTrigger.Time, target: null, time: -0.25f, "before"),
        ];

        host.Await(player.Play());

        // Time 0 is reported in the first frame, at clock 0.25, and 0.5 in the second. Alive
        // repeats in the frames between birth and death. The entries with an empty message, a
        // missing target or a negative time are not heard.
        Assert.Equal("zero@1 born@1 half@2 alive@2 alive@3 dead@4 end", string.Join(' ', heard));
        Assert.Equal((State.Stop, false), (player.State, player.Owner.ActiveSelf));
    }

    [Fact]
    public void A_play_that_activates_its_player_is_the_one_play_even_when_enabling_would_start_one()
    {
        // With this flag, enabling the player starts a play by itself. Play also enables it, so
        // the two must not add up to two plays: the clock stands at 0.5 and "end" is heard once.
        player.activateOnPlay = true;

        var play = player.Play();
        host.Step();
        Assert.Equal((false, 0.5f), (play.IsCompleted, player.CurrentTime));

        host.Await(play);
        Assert.Equal(["end"], heard);
    }

    [Fact]
    public void Systems_added_during_a_play_leave_the_speed_rate_to_be_applied_once_by_the_next_play()
    {
        player.SpeedRate = 2;
        _ = player.Play();
        player.Containing(new ParticleSystem());

        _ = player.Play();

        // Applying the rate of 2 a second time, on top of the first play's speed, would give 4.
        Assert.Equal(2, sparks.SimulationSpeed);
    }

    [Fact]
    public void A_pause_write_that_changes_nothing_is_ignored()
    {
        var play = player.Play();
        player.Pause = false;
        Assert.Equal(State.Play, player.State);

        player.Pause = true;
        player.Pause = true;
        host.Step(10);
        // Ten paused frames leave the 0.25 that Play itself counted. A single release must then be
        // enough to undo both pause writes, or the await below would not finish.
        Assert.Equal((0.25f, 0.25f), (player.CurrentTime, sparks.Time));

        player.Pause = false;
        host.Await(play);
    }

    [Fact]
    public void A_paused_play_stands_still_on_playing_systems_and_only_a_pause_after_the_end_pauses_them()
    {
        var play = player.Play();
        player.Pause = true;
        host.Step(4);
        // The system still reports that it is playing; it is its time that does not move.
        Assert.Equal((0.25f, 0.25f, true), (player.CurrentTime, sparks.Time, sparks.IsPlaying));

        player.Pause = false;
        host.Await(play);
        sparks.Emit(1);
        player.Pause = true;
        Assert.Equal((State.Pause, false), (player.State, sparks.IsPlaying));
    }

    [Fact]
    public void A_restart_replaces_the_running_play_and_a_join_shares_it()
    {
        var replaced = player.Play();
        var current = player.Play();
        var joined = player.Play(restart: false);
        host.Step();
        // The second Play starts the clock afresh and ends the first task. The join adds no time
        // of its own, so the clock is 0.25 from Play plus 0.25 from the step.
        Assert.Equal((true, 0.5f), (replaced.IsCompleted, player.CurrentTime));

        host.Await(joined);
        Assert.True(current.IsCompleted);
        Assert.Equal(["end"], heard);
    }

    [Fact]
    public void A_play_started_in_a_frame_s_update_advances_once_in_that_frame()
    {
        Task? play = null;
        // The callback runs in each update, and the null check keeps it from starting a new play
        // every time.
        using var starter = Frame.Every(FramePhase.Update, () => play ??= player.Play());

        host.Step();

        Assert.Equal((false, 0.25f), (play!.IsCompleted, player.CurrentTime));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_clears_at_once_and_only_an_awaited_play_reports_its_end(bool awaited)
    {
        sparks.Loop = true;
        player.activateOnPlay = true;
        player.Owner.SetActive(true);
        // Enabling has already started a play, and restart: false joins it instead of replacing
        // it. The system loops, so neither case would reach an end without the disabling.
        _ = awaited ? player.Play(restart: false) : null;
        host.Step(10);
        Assert.NotEqual(0, sparks.ParticleCount);

        player.Owner.SetActive(false);
        Assert.Equal(0, sparks.ParticleCount);

        host.Step();
        Assert.Equal(awaited ? ["end"] : [], heard);
    }

    /// <summary>
    /// Manual lifecycle with a single event at time 0 makes a pass end in the frame it starts. Play
    /// gives the first "go" and each of the two steps another, all at clock 0.25, so a pass must
    /// not run on within one frame for ever.
    /// </summary>
    [Fact]
    public void A_loop_starts_its_clock_again_even_when_a_pass_takes_no_time()
    {
        player.EndActionType = EndActionType.Loop;
        player.lifecycleControl = LifecycleControl.Manual;
        player.eventInfos = [new(EventTrigger.Time, target: null, time: 0, "go")];

        _ = player.Play();
        host.Step(2);

        Assert.Equal(["go@1", "go@1", "go@1"], heard);
    }

    /// <summary>
    /// With its system inactive, the paused pass has nothing left to wait for, so it ends, and the
    /// next pass starts unpaused.
    /// </summary>
    [Fact]
    public void A_paused_loop_whose_systems_have_gone_starts_its_next_pass()
    {
        player.EndActionType = EndActionType.Loop;
        sparks.Loop = true;
        _ = player.Play();
        player.Pause = true;

        sparks.Owner.SetActive(false);
        host.Step();

        Assert.Equal(State.Play, player.State);
    }

    [Fact]
    public void Speed_rates_compound_within_a_play_but_not_across_plays()
    {
        player.EndActionType = EndActionType.Deactivate;
        player.SpeedRate = 2;
        var play = player.Play();
        player.SpeedRate = 2;
        // The rate of 2 set before the play is multiplied by the 2 set during it. The next play
        // starts again from 2 and not from 4.
        Assert.Equal(4, sparks.SimulationSpeed);

        host.Await(play);
        _ = player.Play();
        Assert.Equal(2, sparks.SimulationSpeed);
    }

    /// <summary>
    /// Glow carries an offset of 2 and gets 100 + 2 = 102. Sparks has no such component and keeps
    /// the 7 it was given, although it sits between the player and glow.
    /// </summary>
    [Fact]
    public void The_base_order_moves_only_renderers_with_an_offset()
    {
        var glow = new ParticleSystem().With(new ParticlePlayerSortingOrder(2));
        sparks.Containing(glow).Renderer.SortingOrder = 7;
        player.Owner.SetActive(true);

        player.SortingOrder = 100;

        Assert.Equal((7, 102), (sparks.Renderer.SortingOrder, glow.Renderer.SortingOrder));
    }
}
