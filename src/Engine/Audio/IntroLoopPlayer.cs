namespace Engine;

/// <summary>The game's one player of looping music. A track that is replaced or stopped fades out by itself.</summary>
public sealed class IntroLoopPlayer
{
    private static readonly RunLocal<IntroLoopPlayer> Local = new(() => new IntroLoopPlayer());

    private Track? current;
    private Track? leaving;

    private IntroLoopPlayer()
    {
    }

    public static IntroLoopPlayer Instance => Local.Value;

    /// <summary>What is playing or paused; null after a stop.</summary>
    public LoopAudio? Audio => current?.Audio;

    public void Play(LoopAudio audio, float fadeSeconds = 0)
    {
        Stop(fadeSeconds);
        current = new Track(audio, Mixer.Start(new Playback(audio.Clip, audio, audio.Volume, fadeSeconds)));
    }

    public void Stop(float fadeSeconds = 0)
    {
        current?.Playback.Stop(fadeSeconds);
        leaving = current ?? leaving;
        current = null;
    }

    public void Pause(float fadeSeconds = 0) => current?.Playback.Pause(fadeSeconds);

    public void Resume(float fadeSeconds = 0) => current?.Playback.Resume(fadeSeconds);

    /// <summary>Makes each track follow its asset's <see cref="LoopAudio.Volume"/>.</summary>
    public void ApplyVolume()
    {
        current?.ApplyVolume();
        leaving?.ApplyVolume();
    }

    private sealed record Track(LoopAudio Audio, Playback Playback)
    {
        public void ApplyVolume() => Playback.Volume = Audio.Volume;
    }
}
