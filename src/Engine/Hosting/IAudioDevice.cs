namespace Engine;

/// <summary>A sound output that takes interleaved stereo floats.</summary>
public interface IAudioDevice
{
    const int SampleRate = 48000;

    const int Channels = 2;

    /// <summary>From now on the device pulls its samples from the feed, on a thread of its own.</summary>
    void Play(IAudioFeed feed);
}
