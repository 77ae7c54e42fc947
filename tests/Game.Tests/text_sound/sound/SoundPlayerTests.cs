/*
 * Plays music and effects through SoundPlayer and measures what is heard. The recorder is the
 * host's audio output and so is made before it; Record runs the host for some seconds and returns
 * that stretch of sound, in which Level measures one frequency. Music gives each sound its own
 * pitch, so two can be told apart in one mix. Other tests look at the current music and at the
 * elements that SoundManagement lists.
 */
using Constants;
using Modules.Sound;
using Orbelin.Client;
using Orbelin.Core.Sound;

namespace Game.Tests.TextSound;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly AudioRecorder speaker = new();
    private readonly TestHost host;
    private readonly SoundManagement sounds;

    public SoundPlayerTests()
    {
        host = new TestHost(new() { Audio = speaker });
        sounds = TestSounds.Start();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void New_music_overlaps_the_old_for_a_second(bool oldLoops, bool newLoops)
    {
        var next = Music(newLoops, 500);
        host.Await(SoundPlayer.Bgm(Music(oldLoops, 300)));
        speaker.Record(host, 1.2);

        var change = SoundPlayer.Bgm(next);
        // The measured windows lie 0.4 to 0.6 and 1.1 to 1.3 seconds after the change, in the
        // middle of the overlap and past it. An old clip of 3 seconds has then played only 1.2 +
        // 1.3 = 2.5, so its silence comes from the fade and not from its end.
        speaker.Record(host, 0.4);
        var during = speaker.Record(host, 0.2);
        speaker.Record(host, 0.5);
        var after = speaker.Record(host, 0.2);

        Assert.InRange(during.Level(300), 0.15, 0.6);
        // Loop music fades in and is at half level midway; a clip starts at full level.
        Assert.Equal(newLoops ? 0.5 : 1, during.Level(500), 0.06);
        Assert.Equal(0, after.Level(300), 0.01);
        Assert.Equal(1, after.Level(500), 0.05);
        Assert.Equal([host.Await(change)!], sounds.GetAllSounds(playing: false));
        Assert.Equal(next, BgmManager.Instance.CurrentInfo);
    }

    /// <summary>
    /// The master volume is held between 0 and 1, so -2 is silence and 3 counts as 1. A type's
    /// volume is heard squared: 0.5 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 1, 0.5, 0.5)]
    [InlineData(1, 0.5f, 1, 0.25, 1)]
    [InlineData(1, 1, 0.5f, 1, 0.25)]
    [InlineData(-2, 1, 1, 0, 0)]
    [InlineData(3, 0.5f, 0, 0.25, 0)]
    public void Each_volume_setting_is_heard(float master, float bgm, float se, double music, double effect)
    {
        host.Await(SoundPlayer.Bgm(Music(loops: true, 300)));
        host.Await(SoundPlayer.Se(Music(loops: false, 500)));

        // Both sounds have already started, so the new settings must reach playing elements. The
        // 1.1 seconds before the measurement let the music's fade-in pass.
        sounds.Volume = master;
        sounds.RegisterSoundType(SoundType.Bgm, new SoundParam { volume = bgm });
        sounds.RegisterSoundType(SoundType.Se, new SoundParam { volume = se });
        speaker.Record(host, 1.1);
        var heard = speaker.Record(host, 0.2);

        Assert.Equal(music, heard.Level(300), 0.03);
        Assert.Equal(effect, heard.Level(500), 0.03);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_current_music_is_kept_while_it_is_on_and_started_again_once_stopped(bool loops)
    {
        var music = Music(loops, 300);
        var first = host.Await(SoundPlayer.Bgm(music));
        host.Step();
        Assert.Same(first, host.Await(SoundPlayer.Bgm(music)));
        // Paused music still counts as on, so the same request returns the same element; after
        // StopAll it starts the music again.
        sounds.PauseAll();
        Assert.Same(first, host.Await(SoundPlayer.Bgm(music)));

        sounds.StopAll();
        host.Await(SoundPlayer.Bgm(music));
        speaker.Record(host, 1.1);

        Assert.Equal(1, speaker.Record(host, 0.2).Level(300), 0.05);
    }

    [Fact]
    public void Stopped_loop_music_falls_silent_and_stays_listed()
    {
        TestSounds.Install("Bgm/bgm_title_i.asset", Tones.Loop(300, 300));
        var title = host.Await(SoundPlayer.Bgm(Sounds.Bgm.bgm_title));
        speaker.Record(host, 1);

        SoundPlayer.StopBgm();
        speaker.Record(host, 1.1);

        // The maximum over absolute samples demands complete silence, which a level at one
        // frequency would not show. The element stays listed although it no longer plays and is no
        // longer current.
        Assert.Equal(0, speaker.Record(host, 0.2).Max(Math.Abs));
        Assert.Null(BgmManager.Instance.CurrentInfo);
        Assert.False(title!.IsPlaying);
        Assert.Equal([title], sounds.GetAllSounds(playing: false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_that_finds_no_source_becomes_current_unless_the_old_music_plays_on(bool isOldPlaying)
    {
        var (old, next) = (Music(loops: false, 300), Music(loops: false, 500));
        // A limit of 1 is used up by the old music, and a limit of 0 leaves room for none. The
        // request returns null in both cases, yet with nothing playing the new music is recorded
        // as current.
        sounds.SetSoundLimit(SoundType.Bgm, isOldPlaying ? 1 : 0);
        var playing = isOldPlaying ? host.Await(SoundPlayer.Bgm(old)) : null;

        Assert.Null(host.Await(SoundPlayer.Bgm(next)));

        Assert.Equal(isOldPlaying ? old : next, BgmManager.Instance.CurrentInfo);
        Assert.Equal(isOldPlaying, playing is { IsPlaying: true });
    }

    [Fact]
    public void A_missing_asset_or_music_asked_for_as_an_effect_is_logged_and_an_unknown_effect_is_not()
    {
        // With the table empty, id 7 is unknown and gives null without a log, as None does.
        SeMaster.Fill();
        Assert.Null(host.Await(SoundPlayer.Se(7)));
        Assert.Null(host.Await(SoundPlayer.Se(Sounds.Se.None)));

        var errors = host.ExpectErrors(() =>
        {
            // The first effect is known but its file is not installed; the loop music is installed
            // but cannot serve as an effect. Both end in the same message.
            Assert.Null(host.Await(SoundPlayer.Se(Sounds.Se.button_tab)));
            Assert.Null(host.Await(SoundPlayer.Se(Music(loops: true, 300))));
        });

        Assert.Equal(
            [
                "Sound/Se/tab_button.mp3 (External : False) is missing sound.",
                "Sound/300.asset (External : False) is missing sound.",
            ],
            errors.Select(error => error.Message));
    }

    // A row that names no file must not throw out of whatever asked for its sound.
    [Fact]
    public void A_music_or_effect_row_without_a_file_plays_nothing()
    {
        BgmMaster.Fill(Rows.Bgm(5, resourcePath: null));
        SeMaster.Fill(new SeMaster.Record(6, ResourcePath: null));

        Assert.Equal((null, null), (host.Await(SoundPlayer.Bgm(5u)), host.Await(SoundPlayer.Se(6u))));
        Assert.Null(BgmManager.Instance.CurrentInfo);
    }

    /// <summary>
    /// Names the file after the pitch, so a second call with the same pitch means the same path. A
    /// clip lasts 3 seconds, longer than the tests listen to it.
    /// </summary>
    private static SoundInfo Music(bool loops, int hertz) =>
        TestSounds.Install($"{hertz}.asset", loops ? Tones.Loop(hertz, hertz) : Tones.Clip((hertz, 3)));
}
