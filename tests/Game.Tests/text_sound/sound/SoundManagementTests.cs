/*
 * Runs SoundManagement frame by frame on a clip of two seconds, so that three seconds of steps
 * outlast it. Play requests the clip as an effect and PlayAndStep also lets a frame pass, which
 * matters because a second request in the same frame returns the element already made.
 * GetAllSounds then shows which elements the manager still holds, or counts as playing.
 */
using System.Runtime.CompilerServices;
using Modules.Sound;

namespace Game.Tests.TextSound;

public sealed class SoundManagementTests : HostedTests
{
    private static readonly AudioClip Clip = Tones.Clip((400, 2));

    private readonly SoundManagement sounds;

    // Made once the host is, as the base class makes it.
    public SoundManagementTests() => sounds = TestSounds.Start();

    [Fact]
    public void A_clip_starts_once_in_a_frame_and_never_twice_where_its_type_forbids_it()
    {
        var first = Play();
        Assert.Same(first, Play());
        Assert.Equal("[Se] tones", first.Source!.Owner.Name);

        Host.Step();
        Assert.NotSame(first, Play());

        Host.Step();
        // Two elements of the clip are playing by now, and the older one is handed back.
        sounds.GetSoundParam(SoundType.Se)!.cancelIfPlaying = true;
        Assert.Same(first, Play());
    }

    [Fact]
    public void A_full_pool_refuses_a_sound_and_one_over_its_limit_stops_the_oldest()
    {
        // One start a frame, since 32 requests in one frame would give a single element. The pool
        // is then full.
        var started = Enumerable.Range(0, 32).Select(_ => PlayAndStep()).ToList();
        Assert.Null(sounds.Play(SoundType.Se, Clip));
        Assert.Equal(started, sounds.GetAllSounds(playing: true));

        // With 32 playing and a limit of 30, the next Play stops the 32 - 30 = 2 oldest and leaves
        // the third.
        sounds.SetSoundLimit(SoundType.Se, 30);
        sounds.Play(SoundType.Se, Clip);

        Assert.Equal([false, false, true], started.Take(3).Select(element => element.IsPlaying));
    }

    [Fact]
    public void Neighbours_that_end_together_finish_a_frame_apart_and_free_their_sources()
    {
        var (first, second) = (Play(), sounds.Play(SoundType.Se, Tones.Clip((500, 2)))!);
        // The list is a live view: taken while both play, it is empty once they have ended.
        var live = sounds.GetAllSounds(playing: false);
        var finishes = new List<long>();
        first.OnFinishAsObservable().Merge(second.OnFinishAsObservable()).Subscribe(_ => finishes.Add(Time.FrameCount));

        Host.StepSeconds(3);

        Assert.Equal([finishes[0], finishes[0] + 1], finishes);
        Assert.Equal(2, first.FinishTime!.Value, 0.02);
        Assert.Empty(live);
        Assert.Same(first.Source, Play().Source);
    }

    [Fact]
    public void A_paused_sound_waits_but_one_paused_before_it_began_is_over()
    {
        // The first has had a frame before the pause and the second has not, so after a wait
        // longer than the clip the first is still paused and the second has finished.
        var (begun, notBegun) = (PlayAndStep(), Play());

        sounds.PauseAll();
        Host.StepSeconds(3);
        Assert.True(begun.IsPause);
        Assert.NotNull(notBegun.FinishTime);

        sounds.ResumeAll();
        Assert.Equal([begun], sounds.GetAllSounds(playing: true));
    }

    [Fact]
    public void Releasing_forgets_only_what_is_not_playing()
    {
        var (paused, playing) = (PlayAndStep(), PlayAndStep());
        using var released = sounds.OnReleaseAsObservable().ToLiveList();
        // A paused sound does not count as playing, so a release without force takes it.
        sounds.Pause(paused);

        sounds.ReleaseAll(force: false);

        Assert.Equal([paused], released);
        Assert.Null(paused.Source!.Clip);
        Assert.Equal([playing], sounds.GetAllSounds(playing: false));
    }

    [Fact]
    public void A_cross_fade_fades_and_stops_only_the_old_sound()
    {
        var (old, next) = (PlayAndStep(), Play());
        // The refused call leaves the old sound untouched, so it can still be faded below.
        Assert.Throws<ArgumentNullException>(() => Host.Await(sounds.CrossFade(null, old, 1)));

        var fade = sounds.CrossFade(next, old, 1);
        Host.StepSeconds(0.5);
        Assert.InRange(old.Source!.Volume, 0.1f, 0.9f);
        Host.Await(fade);

        Assert.Equal([next], sounds.GetAllSounds(playing: false));
        Assert.Equal(1, next.Source!.Volume);
    }

    [Fact]
    public void A_type_without_settings_of_its_own_is_heard_at_the_master_volume()
    {
        // Voice has no settings and so adds no factor: master 0.5 times the element's own 0.5
        // gives 0.25.
        sounds.Volume = 0.5f;
        var voice = sounds.Play(SoundType.Voice, Clip)!;
        sounds.SetVolume(voice, 0.5f);

        Assert.Equal(0.25f, voice.Source!.Volume);
    }

    [Fact]
    public void A_sound_that_has_ended_is_not_kept_by_the_manager()
    {
        var ended = PlayUnheld();

        Host.StepSeconds(3);
        Garbage.Collect();

        Assert.False(ended.IsAlive);
    }

    private SoundElement Play() => sounds.Play(SoundType.Se, Clip)!;

    /// <summary>
    /// Kept out of line so that no local or register of the test still holds the element when
    /// garbage is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayUnheld() => new(Play());

    private SoundElement PlayAndStep()
    {
        var element = Play();
        Host.Step();
        return element;
    }
}
