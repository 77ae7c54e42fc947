namespace Packer.Audio.Synthesis;

/// <summary>White noise or, given a number of crackles a second, scattered ticks.</summary>
internal sealed class Noise(double? crackles) : IGenerator
{
    public void Fill(Span<float> samples, Tuning tuning, Random random)
    {
        foreach (ref var sample in samples)
        {
            if (crackles == null || random.NextDouble() * Signal.Rate < crackles)
            {
                sample = (float)random.NextSigned();
            }
        }
    }
}
