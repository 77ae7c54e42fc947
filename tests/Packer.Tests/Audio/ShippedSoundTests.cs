/*
 * Examines the sounds that ship with the game: that the names used in code have scores, and that
 * the rendered results meet limits of loudness, length and clean edges. Examine renders one
 * source, picks the checks for music or effects, adds those common to both, and returns a hash
 * with the list of faults. The test then expects no faults and no hash twice.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Constants;
using Engine;
using Packer.Audio;
using Packer.Audio.Synthesis;

namespace Packer.Tests.Audio;

public sealed class ShippedSoundTests
{
    private readonly IReadOnlyList<SoundSource> sources = SoundSource.FindAll(Checkout.Content);

    [Fact]
    public void Every_sound_that_the_code_names_has_a_score()
    {
        // The path is built from the field's name, not from its value.
        var downloaded = typeof(Sounds.SeIds).GetFields().Select(field => $"Sound/Se/{field.Name}.mp3");
        var builtIn = Sounds.SeDefine.Values.Concat(Sounds.BgmDefine.Values).Select(info => info.ResourcePath);

        // Built-in sounds must match in both directions; for downloaded ones a score that no field
        // names is allowed.
        Assert.Equal(builtIn.Order(), sources.Where(s => s.IsBuiltIn).Select(s => s.ResourcePath).Order());
        Assert.Empty(downloaded.Except(sources.Where(s => !s.IsBuiltIn).Select(s => s.ResourcePath)));
    }

    [Fact]
    public void No_sound_is_faint_clipped_cut_off_or_the_same_as_another_and_music_loops_seamlessly()
    {
        var results = sources.AsParallel().WithDegreeOfParallelism(3).Select(Examine).ToList();

        Assert.Empty(results.SelectMany(result => result.Faults));
        // The hash covers the left channel, so two sounds that differ in the right one alone count
        // as the same.
        Assert.Distinct(results.Select(result => result.Hash));
    }

    /// <summary>
    /// A check is keyed by the words of its fault and holds true when passed, so those that are
    /// false become messages behind the source's name.
    /// </summary>
    private static (string Hash, string[] Faults) Examine(SoundSource source)
    {
        var rendering = source.Render();
        var sound = rendering.Sound;
        var checks = source.IsMusic ? MusicChecks(rendering) : EffectChecks(sound);
        // The peak must stay below 0.71 of full scale, about 3 dB under it.
        checks["has no headroom"] = Enumerable.Range(0, sound.Length).Max(sound.PeakAt) < 0.71;
        checks["starts with a click"] = sound.PeakAt(0) < 0.001;
        return (
            Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(sound.Left.AsSpan()))),
            [.. checks.Where(check => !check.Value).Select(check => $"{source.Name} {check.Key}")]);
    }

    /// <summary>
    /// Music must measure within 0.2 of -16. The frames after the loop's start are compared with
    /// those after its end, so the rendering has to run at least SeamFrames past the end.
    /// </summary>
    private static Dictionary<string, bool> MusicChecks(Rendering music)
    {
        var (sound, start, end) = music;
        return new()
        {
            ["is not as loud as the other music"] = Math.Abs(Loudness.Overall(sound) + 16) < 0.2,
            ["loops within 30 seconds"] = Signal.Seconds(end - start) >= 30,
            ["differs at the two ends of its loop"] = Enumerable.Range(0, LoopAudio.SeamFrames)
                .All(i => Math.Abs(sound.Left[start + i] - sound.Left[end + i]) < 0.005),
        };
    }

    private static Dictionary<string, bool> EffectChecks(Stereo sound) => new()
    {
        // The music sits at -16; a sound much further under it is lost while the music plays.
        ["is faint"] = Loudness.Loudest(sound) > -25,
        ["drags on"] = Signal.Seconds(sound.Length) < 4,
        ["ends with a click"] = sound.PeakAt(sound.Length - 1) < 0.001,
    };
}
