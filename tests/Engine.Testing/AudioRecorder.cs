namespace Engine.Testing;

/// <summary>A sound device that plays only when asked, and hands over what it played.</summary>
public sealed class AudioRecorder : IAudioDevice
{
    private IAudioFeed? feed;

    void IAudioDevice.Play(IAudioFeed newFeed) => feed = newFeed;

    /// <summary>Steps the game for that long, and gives the left channel of what was heard meanwhile.</summary>
    public float[] Record(TestHost host, double seconds)
    {
        var buffer = new float[(int)Math.Round(host.FrameTime * IAudioDevice.SampleRate) * IAudioDevice.Channels];
        var heard = new List<float>();
        for (var frame = 0; frame < Math.Round(seconds / host.FrameTime); frame++)
        {
            feed?.Fill(buffer);
            heard.AddRange(buffer.Where((_, index) => index % IAudioDevice.Channels == 0));
            host.Step();
        }

        return [.. heard];
    }
}
