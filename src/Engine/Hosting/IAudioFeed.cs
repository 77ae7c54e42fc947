namespace Engine;

public interface IAudioFeed
{
    /// <summary>Overwrites the whole buffer with the next samples. Called outside the frame loop.</summary>
    void Fill(Span<float> samples);
}
