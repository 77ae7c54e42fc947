namespace Engine;

/// <summary>Plays a clip once. Its state follows the frame clock, so it is the same with or without a device.</summary>
public sealed class AudioSource : Component
{
    private Playback? playback;
    private double startedAt;
    private double? pausedPosition;

    /// <summary>Setting it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = value;
            playback?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => playback != null && pausedPosition == null && Elapsed < Clip!.Seconds;

    /// <summary>Seconds into the clip; 0 after a stop and after the end.</summary>
    public double Position => pausedPosition ?? (IsPlaying ? Elapsed : 0);

    private double Elapsed => Time.UnscaledElapsed - startedAt;

    /// <summary>Starts from the beginning. Without a clip it does nothing.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null)
        {
            startedAt = Time.UnscaledElapsed;
            playback = Mixer.Start(new Playback(Clip, loop: null, Volume, fadeInSeconds: 0));
        }
    }

    public void Stop()
    {
        // A clip that has run out is left alone: the device may be a moment behind the frame clock.
        if (IsPlaying || pausedPosition != null)
        {
            playback?.Stop();
        }

        playback = null;
        pausedPosition = null;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            pausedPosition = Elapsed;
            playback?.Pause();
        }
    }

    public void UnPause()
    {
        if (pausedPosition is { } position)
        {
            startedAt = Time.UnscaledElapsed - position;
            pausedPosition = null;
            playback?.Resume();
        }
    }

    protected override void OnDisable() => Stop();
}
