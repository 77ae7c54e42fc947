/*
 * Hands playback to the shared IntroLoopPlayer, so the base class gets no AudioSource. With no
 * source to poll, the methods set IsPlaying and IsPause themselves.
 */
using Modules.Sound;

namespace Orbelin.Client;

/// <summary>Music on the <see cref="IntroLoopPlayer"/>. It never finishes by itself.</summary>
public sealed class LoopSoundElement(SoundType type, LoopAudio loopAudio, float fadeDuration)
    : SoundElement(type, source: null, loopAudio.Clip)
{
    public LoopAudio LoopAudio => loopAudio;

    public override void Play()
    {
        IsPlaying = true;
        IntroLoopPlayer.Instance.Play(loopAudio, fadeDuration);
    }

    public override void Stop()
    {
        IsPlaying = false;
        IsPause = false;
        IntroLoopPlayer.Instance.Stop(fadeDuration);
    }

    /// <summary>
    /// IsPlaying stays true during a pause, so GetAllSounds still returns the paused music among
    /// the playing sounds.
    /// </summary>
    public override void Pause()
    {
        IsPause = true;
        IntroLoopPlayer.Instance.Pause(fadeDuration);
    }

    public override void UnPause()
    {
        IsPause = false;
        IntroLoopPlayer.Instance.Resume(fadeDuration);
    }

    /// <summary>
    /// Must stay overridden: the base version reads Source, which is null here.
    /// </summary>
    public override void Update()
    {
    }

    public override void UpdateVolume()
    {
        loopAudio.Volume = OutputVolume;
        IntroLoopPlayer.Instance.ApplyVolume();
    }
}
