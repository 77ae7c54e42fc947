/*
 * Filters a buffer in place and keeps its low, band or high part. The running states are local to
 * Apply, so each call starts from rest and one filter can serve both channels in turn.
 */
namespace Packer.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable however fast its cutoff moves.</summary>
internal sealed class Filter(FilterKind kind, Sweep cutoff, double resonance)
{
    public static Filter Fixed(FilterKind kind, double hertz, double resonance = 0.7) =>
        new(kind, new Sweep([new Sweep.Point(0, hertz, IsRelative: false)]), resonance);

    public void Apply(Span<float> samples) => Apply(samples, new Tuning(Frequency: 0, Stray: 1));

    public void Apply(Span<float> samples, Tuning tuning)
    {
        double bandState = 0, lowState = 0, hertz = 0, warp = 0, scale = 0;
        var loss = 1 / resonance;
        for (var i = 0; i < samples.Length; i++)
        {
            // The cutoff is looked at every ControlStep samples, and the tangent is worked out
            // again only when it has moved.
            if (i % Signal.ControlStep == 0 && cutoff.At(Signal.Seconds(i), tuning) is var wanted && wanted != hertz)
            {
                hertz = wanted;
                warp = Math.Tan(Math.PI * Math.Min(hertz, Signal.HighestFrequency) / Signal.Rate);
                scale = 1 / (1 + warp * (warp + loss));
            }

            // High depends on this sample's own band and low; scale solves that loop without a
            // delay. With warp 1 and resonance 0.7 it is about 0.29.
            var high = (samples[i] + Signal.Floor - (loss + warp) * bandState - lowState) * scale;
            var band = warp * high + bandState;
            var low = warp * band + lowState;
            bandState = warp * high + band;
            lowState = warp * band + low;
            samples[i] = Signal.Flush(kind == FilterKind.Lowpass ? low : kind == FilterKind.Highpass ? high : band);
        }
    }
}
