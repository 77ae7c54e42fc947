/*
 * Plays generated tones through the mixer and judges the sound by what the recorder returns. Each
 * test makes a TestHost, starts a source or the IntroLoopPlayer, and lets speaker.Record run the
 * game for some seconds. Tones.Level then measures how loud a tone is in the recording, and
 * Tones.LargestJump looks for clicks.
 */
using Engine.Testing;

namespace Engine.Tests.Audio;

public sealed class MixerTests
{
    // A 250 Hz tone moves by 0.013 a sample at the most.
    private const float Click = 0.02f;

    private readonly AudioRecorder speaker = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_keeps_the_same_time_with_and_without_a_device(bool hasDevice)
    {
        using var host = new TestHost(new() { Audio = hasDevice ? speaker : null });
        var source = Play(Tones.Clip((250, 1)));
        Assert.True(source.IsPlaying);

        speaker.Record(host, 0.5);
        source.Pause();
        speaker.Record(host, 2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5, source.Position, 0.001);

        source.UnPause();
        Assert.Equal(hasDevice ? 1 : 0, speaker.Record(host, 0.4).Level(250), 0.05);
        Assert.True(source.IsPlaying);

        // 0.5 + 0.4 + 0.2 seconds pass the clip's end at 1, and the position is back at 0.
        speaker.Record(host, 0.2);
        Assert.Equal((false, 0), (source.IsPlaying, source.Position));
    }

    [Fact]
    public void Changing_the_volume_and_stopping_do_not_click()
    {
        using var host = new TestHost(new() { Audio = speaker });
        var source = Play(Tones.Clip((250, 1)));

        // Both changes fall on a crest of the wave.
        host.FrameTime = 0.101;
        // A frame of 0.101 seconds holds 25.25 cycles of 250 Hz, and the next one of 0.2 adds 50
        // whole cycles, so both end on a crest.
        var loud = speaker.Record(host, 0.1);
        source.Volume = 0.5f;
        host.FrameTime = 0.2;
        var soft = speaker.Record(host, 0.2);
        source.Stop();
        var after = speaker.Record(host, 0.2);

        Assert.Equal(0.5, soft.Level(250), 0.03);
        Assert.All(after[500..], sample => Assert.Equal(0, sample));
        Assert.InRange(Tones.LargestJump([.. loud, .. soft, .. after]), 0, Click);
    }

    [Fact]
    public void Music_from_a_bundle_plays_its_intro_once_and_then_loops_without_a_gap_or_a_click()
    {
        using var host = new TestHost(new() { Audio = speaker });
        var bundle = Bundle.Open(new BundleWriter("music").Add("tune", Tones.Loop(700, 250)).ToArray())!;
        var music = Assert.IsType<LoopAudio>(bundle.Load<AudioAsset>("tune"));

        IntroLoopPlayer.Instance.Play(music);
        var intro = speaker.Record(host, 0.5);
        // Passes the 0.1 seconds that lead up to the loop, so that the recording below holds ten
        // rounds of 0.2 seconds.
        speaker.Record(host, 0.1);
        music.UnloadAudioData();
        var rounds = speaker.Record(host, 2);

        Assert.Equal(1, intro.Level(700), 0.05);
        Assert.Equal(0, rounds.Level(700), 0.01);
        // 192 samples are one cycle of 250 Hz at 48000 a second, so even a short gap would lower
        // the level of some chunk.
        Assert.All(rounds.Chunk(192), cycle => Assert.Equal(1, cycle.Level(250), 0.05));
        Assert.InRange(rounds.LargestJump(), 0, Click);
    }

    [Fact]
    public void A_loop_whose_ends_do_not_meet_is_blended()
    {
        using var host = new TestHost(new() { Audio = speaker });

        // The loop starts on a crest and ends in a trough.
        IntroLoopPlayer.Instance.Play(new LoopAudio(Tones.Clip((250, 0.5)), 4800 + 48, 9600 + 144));

        // 4848 samples are 25.25 cycles and 9744 are 50.75, so an unblended seam would jump by
        // 0.8, twice the amplitude.
        Assert.InRange(speaker.Record(host, 1).LargestJump(), 0, Click);
    }

    [Fact]
    public void Pausing_the_music_or_suspending_the_game_holds_its_place_in_silence()
    {
        using var host = new TestHost(new() { Audio = speaker });
        IntroLoopPlayer.Instance.Play(Tones.Loop(700, 250));

        IntroLoopPlayer.Instance.Pause(0.1f);
        speaker.Record(host, 0.15);
        var paused = speaker.Record(host, 1);
        // The music resumes before the game is suspended, so that the second silence comes from
        // the suspension alone.
        IntroLoopPlayer.Instance.Resume();
        host.Runtime.Pause();
        var suspended = speaker.Record(host, 1);
        host.Runtime.Resume(1);

        Assert.Equal(0, paused.Concat(suspended).Max(Math.Abs));
        // At most 0.45 seconds have played by the end of this, still within the intro of 0.5. Had
        // the place moved on in a silence, 700 Hz would be gone.
        Assert.Equal(1, speaker.Record(host, 0.3).Level(700), 0.05);
    }

    [Fact]
    public void A_pile_of_sounds_never_reaches_full_scale()
    {
        using var host = new TestHost(new() { Audio = speaker });
        var clip = Tones.Clip((250, 0.2));
        for (var i = 0; i < 8; i++)
        {
            Play(clip);
        }

        // Eight tones in phase add up to 8 × 0.4 = 3.2, which the mixer has to bring below 1.
        Assert.InRange(speaker.Record(host, 0.2).Max(Math.Abs), 0.9f, 0.999f);
    }

    private static AudioSource Play(AudioClip clip)
    {
        var source = new EngineObject().AddComponent(new AudioSource { Clip = clip });
        source.Play();
        return source;
    }
}
