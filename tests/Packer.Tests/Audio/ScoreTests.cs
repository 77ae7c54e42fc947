/*
 * Feeds short scores in text form to the sound packer and checks the notes read from them, the
 * wording of refusals, and the sound that comes out. Tests of notation go through Read and
 * Describe without touching files, while tests of packing go through Source, which lays out a
 * content folder with one score in it.
 */
using Engine;
using Engine.Testing;
using Packer.Audio;
using Packer.Audio.Notation;
using Packer.Audio.Synthesis;

namespace Packer.Tests.Audio;

public sealed class ScoreTests : IDisposable
{
    private const string Instruments = "instrument tone\n  sine attack=.01 release=.05\n";

    private readonly TemporaryFolder content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// In the first case bb3 takes over the length 1 and the underscore adds 1.5, giving 58@3+2.5;
    /// the dot cuts a note of 2 beats to 0.9. In the second, numbers pick chord notes from below,
    /// Am being voiced 60 64 69. In the third, the held notes last the 3 beats of G/B and are
    /// struck anew at D7. In the last, eight steps share 4 beats, half a beat apiece.
    /// </summary>
    [Theory]
    [InlineData("C | C", "c4:2 f#4:1 bb3 | _:1.5 r:.5 c4+e4.:2", "60@0+2 66@2+1 58@3+2.5 60@6+0.9 64@6+0.9")]
    [InlineData("C | Am", "1:2 3", "60@0+2 67@2+2 60@4+2 69@6+2")]
    [InlineData("G/B G/B G/B D7", "R+F':4", "71@0+3 86@0+3 62@3+1 81@3+1")]
    [InlineData("C", "[x..x....]", "60@0+0.5 60@1.5+0.5")]
    public void A_phrase_becomes_keys_at_their_beats(string chords, string phrase, string expected)
    {
        var score = Read($"voice tone\nsection a\nchords {chords}\ntone {phrase}\nloop a");

        Assert.Equal(expected, Describe(score.Loop));
    }

    [Fact]
    public void A_section_changes_its_model_without_touching_it()
    {
        // In section b the voice high plays tone's part over D, 12 keys up: 62 + 12 is 74. Tone
        // itself is off there, and its return at beat 8 shows that section a was not altered.
        var score = Read("""
            voice tone
            voice high tone
            section a
              chords C
              tone R:4
            section b like a
              chords D
              high as tone 12
              tone off
            loop a b a
            """);

        Assert.Equal("60@0+4 74@4+4 60@8+4", Describe(score.Loop));
    }

    /// <summary>
    /// The folder decides the rules: a score under Bgm needs a loop, one under Se does not. The
    /// phrase of 8 beats is refused because it does not fit evenly into three bars, or 12 beats,
    /// and the line given is that of the section.
    /// </summary>
    [Theory]
    [InlineData("Bgm", "voice tone\nsection a\nchords C\ntone c4:1 d4 e4", "line 4: Bar 1 has 3 beats, not 4.")]
    [InlineData("Bgm", "voice tone\nsection a\nchords C | C | C\ntone c4:4 | r\nloop a", "line 2: A phrase of 8 beats")]
    [InlineData("Bgm", "section a\nchords Cadd9", "line 2: 'Cadd9' is not a chord.")]
    [InlineData("Bgm", "loop chorus", "line 1: There is no section 'chorus'.")]
    [InlineData("Bgm", "noise decay=1", "Music needs a loop.")]
    [InlineData("Se", "voice tone\ntone h4", "line 2: 'h4' is not a note.")]
    [InlineData("Se", "noise decay=1 lopass=300", "line 1: 'noise' has no option 'lopass'.")]
    [InlineData("Se", "sine decay=1 pitch=300>200", "line 1: '300>200' is not a sweep")]
    [InlineData("Se", "sine pitch=300", "line 1: A layer needs a decay or a release")]
    [InlineData("Se", "tempo fast", "line 1: 'fast' is not a number from 20 to 600.")]
    [InlineData("Se", "# nothing", "The score makes no sound.")]
    public void A_mistake_is_refused_with_its_place(string folder, string text, string expected)
    {
        // Source runs before the assertion does, so the refusal has to come from Pack.
        var message = Assert.Throws<ContentException>(Source(folder, text).Pack).Message;

        Assert.StartsWith($"audio/downloaded/{folder}/test.score", message);
        Assert.Contains(expected, message);
    }

    [Fact]
    public void Packed_music_is_in_tune_and_in_time_and_always_the_same()
    {
        // At tempo 120 a beat lasts half a second. The intro is two beats of 440 Hz, and the loop
        // is one beat of 880 and one of 220.
        var source = Source("Bgm", """
            tempo 120
            meter 2
            reverb .1 level=-60
            voice tone
            section a
              chords A
              tone a4:2
            section b like a
              tone a5:1 a3
            intro a
            loop b
            """);
        var music = Assert.IsType<LoopAudio>(source.Pack());
        var speaker = new AudioRecorder();
        using var host = new TestHost(new() { Audio = speaker });

        IntroLoopPlayer.Instance.Play(music);
        // Eight seconds make 16 beats: 2 of the intro and 7 rounds of the loop.
        var beats = speaker.Record(host, 8).Chunk(IAudioDevice.SampleRate / 2);

        int[] pitches = [220, 440, 880];
        int[] expected = [440, 440, .. Enumerable.Range(0, 14).Select(beat => beat % 2 == 0 ? 880 : 220)];
        // Single demands that exactly one pitch sounds in a beat, so a note ringing on too loudly
        // into the next fails as well as a wrong one.
        Assert.Equal(expected, beats.Select(beat => pitches.Single(hertz => beat.Level(hertz) > 0.2)));
        Assert.Equal(BuiltInResources.Encode(music), BuiltInResources.Encode(source.Pack()));
    }

    [Fact]
    public void A_full_scale_tone_measures_what_the_loudness_standard_says()
    {
        // Ten seconds at 48,000 samples a second. The tone is in the left channel alone; in both
        // it would measure about 3 dB more.
        float[] tone = [.. Enumerable.Range(0, 480_000).Select(i => (float)Math.Sin(Math.Tau * 997 * i / 48_000))];

        Assert.Equal(-3.01, Loudness.Overall(new Stereo(tone, new float[tone.Length])), 0.1);
    }

    private static Score Read(string text) => ScoreReader.Read(("instruments", Instruments), ("test", text));

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's locale.
    /// </summary>
    private static string Describe(Passage passage) =>
        string.Join(' ', passage.Notes.Select(n => FormattableString.Invariant($"{n.Key}@{n.Start}+{n.Length}")));

    /// <summary>
    /// Precondition: one score per test folder, as a second name or folder would make Single fail.
    /// The instruments file is not itself counted as a sound.
    /// </summary>
    private SoundSource Source(string folder, string text)
    {
        Directory.CreateDirectory(content.Combine($"audio/downloaded/{folder}"));
        File.WriteAllText(content.Combine("audio/instruments.score"), Instruments);
        File.WriteAllText(content.Combine($"audio/downloaded/{folder}/test.score"), text);
        return Assert.Single(SoundSource.FindAll(content.Combine("")));
    }
}
