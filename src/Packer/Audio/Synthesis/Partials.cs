namespace Packer.Audio.Synthesis;

/// <summary>Something struck or plucked: sine waves that die away, the higher the sooner.</summary>
/// <param name="damping">The rate of decay, per second, of a partial at 1 kHz.</param>
internal sealed class Partials(double[] ratios, double[] gains, Sweep pitch, double damping) : IGenerator
{
    private const double Inaudible = 1e-4;

    public void Fill(Span<float> samples, Tuning tuning, Random random)
    {
        foreach (var (ratio, gain) in ratios.Zip(gains))
        {
            var frequency = ratio * pitch.At(0, tuning);
            var amplitude = gain * (1 + 0.15 * random.NextSigned());
            if (frequency < Signal.HighestFrequency && Math.Abs(amplitude) > Inaudible)
            {
                Ring(samples, frequency, amplitude);
            }
        }
    }

    // A two-pole resonator makes a decaying sine for two multiplications a sample.
    private void Ring(Span<float> samples, double frequency, double amplitude)
    {
        var decay = damping * frequency / 1000 / Signal.Rate;
        var audible = (int)Math.Min(samples.Length, Math.Log(Math.Abs(amplitude) / Inaudible) / decay);
        var angle = Math.Tau * frequency / Signal.Rate;
        var radius = Math.Exp(-decay);
        var (first, second) = (2 * radius * Math.Cos(angle), radius * radius);
        var (current, next) = (0.0, amplitude * radius * Math.Sin(angle));
        foreach (ref var sample in samples[..audible])
        {
            sample += (float)current;
            (current, next) = (next, first * next - second * current);
        }
    }
}
