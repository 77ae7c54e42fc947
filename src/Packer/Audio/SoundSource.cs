/*
 * Finds the scores in the content folder and renders each into a packed asset, a wave file or a
 * set of measurements. FindAll builds the sources, and the constructor takes from a score's
 * folders whether it is built-in and whether it is music. Pack, WriteWave and Measure each call
 * Render, which reads the files anew and checks that the score's loop agrees with its folder.
 */
using Engine;
using Packer.Audio.Notation;
using Packer.Audio.Synthesis;

namespace Packer.Audio;

/// <summary>One score of the content folder, and the asset that it becomes.</summary>
public sealed class SoundSource
{
    private const string MusicFolder = "Bgm";
    private const string EffectFolder = "Se";
    private const string BuiltInFolder = "built-in";
    private const string DownloadedFolder = "downloaded";

    private readonly string contentFolder;
    private readonly string file;

    private SoundSource(string contentFolder, string file)
    {
        this.contentFolder = contentFolder;
        this.file = file;
        // audio/built-in/Bgm/x.score leaves built-in and Bgm. ShownPath and Error need the two
        // fields set above.
        var folders = ShownPath(file).Split('/')[1..^1];
        if (folders is not [BuiltInFolder or DownloadedFolder, MusicFolder or EffectFolder])
        {
            throw Error("A score belongs in the Bgm or Se folder of 'built-in' or 'downloaded'.");
        }

        IsBuiltIn = folders[0] == BuiltInFolder;
        IsMusic = folders[1] == MusicFolder;
    }

    public string Name => Path.GetFileNameWithoutExtension(file);

    public bool IsBuiltIn { get; }

    public bool IsMusic { get; }

    /// <summary>The key that the game asks for. A built-in resource is stored without the extension.</summary>
    public string ResourcePath => IsMusic ? $"Sound/{MusicFolder}/{Name}.asset" : $"Sound/{EffectFolder}/{Name}.mp3";

    /// <summary>The files that the asset is made from.</summary>
    public IReadOnlyList<string> Inputs => [InstrumentsFile(contentFolder), file];

    /// <summary>
    /// One score in a wrong folder fails the whole search, since the constructor throws. The
    /// instruments file is left out because it is an input of every source, not a sound.
    /// </summary>
    public static IReadOnlyList<SoundSource> FindAll(string contentFolder) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(contentFolder, "audio"), "*.score", SearchOption.AllDirectories)
            .Where(file => file != InstrumentsFile(contentFolder))
            .Order(StringComparer.Ordinal)
            .Select(file => new SoundSource(contentFolder, file)),
    ];

    /// <summary>Renders and compresses the score. The same inputs give the same bytes, on any thread.</summary>
    /// <exception cref="ContentException">The score has a mistake.</exception>
    public AudioAsset Pack()
    {
        var (sound, loopStart, loopEnd) = Render();
        var clip = AudioClip.Encode(Name, sound.Interleaved());
        return IsMusic ? new LoopAudio(clip, loopStart, loopEnd) : clip;
    }

    /// <summary>Writes the sound for listening to; music goes on into its second round.</summary>
    public void WriteWave(string path) => WaveFile.Write(path, Render().Sound.Interleaved());

    /// <exception cref="ContentException">The score has a mistake.</exception>
    public SoundMeasure Measure()
    {
        var (sound, loopStart, loopEnd) = Render();
        var samples = sound.Left;
        var peak = Enumerable.Range(0, sound.Length).Max(sound.PeakAt);
        // Zero counts as positive, so 0.1, 0, -0.1 crosses once.
        var crossings = Enumerable.Range(1, samples.Length - 1).Count(i => samples[i - 1] < 0 != samples[i] < 0);
        // Reads on past loopEnd, which Rendering allows for by playing a little beyond it. For an
        // effect the range is empty and the result 0.
        var seam = Enumerable.Range(0, IsMusic ? LoopAudio.SeamFrames : 0)
            .Select(i => Math.Abs(samples[loopStart + i] - samples[loopEnd + i]))
            .DefaultIfEmpty()
            .Max();
        // A peak of 0.5 gives about -6 dB. Crossings were counted over the whole sound, so they
        // are divided by its length and not the loop's.
        return new SoundMeasure(
            IsMusic ? Loudness.Overall(sound) : Loudness.Loudest(sound),
            20 * Math.Log10(peak),
            Signal.Seconds(IsMusic ? loopEnd - loopStart : sound.Length),
            crossings / Signal.Seconds(sound.Length),
            seam);
    }

    internal Rendering Render()
    {
        // The instruments file comes first in Inputs, so its names exist when the score asks for
        // them.
        var score = ScoreReader.Read(Inputs.Select(input => (ShownPath(input), File.ReadAllText(input))));
        // ResourcePath and Pack go by the folder, so a score that disagrees with it would be
        // stored as the wrong kind.
        if (score.IsMusic != IsMusic)
        {
            throw Error(IsMusic ? "Music needs a loop." : "An effect cannot have a loop.");
        }

        return Rendering.Of(score) ?? throw Error("The score makes no sound.");
    }

    private static string InstrumentsFile(string contentFolder) =>
        Path.Combine(contentFolder, "audio", "instruments.score");

    private string ShownPath(string path) => Path.GetRelativePath(contentFolder, path).Replace('\\', '/');

    private ContentException Error(string message) => new([new ContentProblem(ShownPath(file), null, null, message)]);
}
