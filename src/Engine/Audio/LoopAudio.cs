namespace Engine;

/// <summary>Music that plays from its start and then repeats between two frames for ever.</summary>
public sealed class LoopAudio : AudioAsset
{
    /// <summary>
    /// The clip runs on this far past the loop's end. The player blends that stretch into the loop's start, because
    /// compression leaves the two slightly different.
    /// </summary>
    public const int SeamFrames = 480;

    public LoopAudio(AudioClip clip, int loopStart, int loopEnd)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(loopStart);
        ArgumentOutOfRangeException.ThrowIfLessThan(loopEnd, loopStart + SeamFrames);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(loopEnd, clip.Frames - SeamFrames);
        Clip = clip;
        LoopStart = loopStart;
        LoopEnd = loopEnd;
    }

    public AudioClip Clip { get; }

    public int LoopStart { get; }

    public int LoopEnd { get; }

    /// <summary>A change is heard after <see cref="IntroLoopPlayer.ApplyVolume"/>.</summary>
    public float Volume { get; set; } = 1;

    public override void UnloadAudioData() => Clip.UnloadAudioData();

    internal override void WriteBody(BinaryWriter writer)
    {
        Clip.WriteBody(writer);
        writer.Write(LoopStart);
        writer.Write(LoopEnd);
    }
}
