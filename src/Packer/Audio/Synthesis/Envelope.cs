namespace Packer.Audio.Synthesis;

/// <summary>
/// A layer's level over time, in seconds. Decay and release are the times to fall by 60 dB. Without a release the
/// layer rings out however short the note; <paramref name="Hold"/> stands in for the note's length.
/// </summary>
internal sealed record Envelope(double Attack, double? Decay, double Sustain, double? Release, double? Hold)
{
    private const int ClosingSamples = 96;

    public double Length(double noteSeconds)
    {
        var released = (Hold ?? noteSeconds) + Release ?? double.MaxValue;
        var decayed = Sustain == 0 || Release == null ? Attack + Decay : null;
        return Math.Min(released, decayed ?? double.MaxValue);
    }

    public void Apply(Span<float> samples, double noteSeconds)
    {
        var attackEnd = Signal.Samples(Attack);
        var releaseStart = Signal.Samples(Hold ?? noteSeconds);
        var (decayStep, releaseStep) = (FallPerSample(Decay), FallPerSample(Release));
        double decay = 1, release = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            var rise = i < attackEnd ? 0.5 - 0.5 * Math.Cos(Math.PI * i / attackEnd) : 1;
            decay = i < attackEnd ? 1 : decay * decayStep + Signal.Floor;
            release = i < releaseStart ? 1 : release * releaseStep;
            var closing = Math.Min(1, (samples.Length - 1.0 - i) / ClosingSamples);
            samples[i] *= (float)(rise * double.Lerp(Sustain, 1, decay) * release * closing);
        }
    }

    private static double FallPerSample(double? seconds) =>
        seconds is { } time ? Signal.Gain(-60 / (time * Signal.Rate)) : 1;
}
