/*
 * Renders a layer's strokes and mixes them into an instrument's buffer. AddTo has Strike make each
 * stroke afresh (generator, drive, filters, tremolo, envelope), measures its LoudestMoment and
 * scales it to the wanted level. Length tells Instrument how large a buffer the strokes need, so
 * it must allow for the way AddTo places them.
 */
namespace Packer.Audio.Synthesis;

/// <summary>One ingredient of a sound: a generator, shaped by filters and an envelope, struck once or more.</summary>
internal sealed class Layer(IGenerator generator, Envelope envelope)
{
    private const double LevelWindow = 0.02;

    /// <summary>In decibels, of the layer's loudest moment, whatever its filters took away.</summary>
    public double Level { get; init; }

    public double Delay { get; init; }

    public double Drive { get; init; }

    public IReadOnlyList<Filter> Filters { get; init; } = [];

    public Wobble Tremolo { get; init; }

    public int Repeats { get; init; } = 1;

    public double Interval { get; init; }

    /// <summary>Semitones by which each stroke may stray. Scattered strokes come unevenly too.</summary>
    public double Scatter { get; init; }

    /// <summary>Decibels lost from one stroke to the next.</summary>
    public double Fade { get; init; }

    /// <summary>
    /// A scattered stroke may start 0.4 of an interval late, and the factor leaves room for it:
    /// with two strokes the last starts by 1.4 intervals, and 1.5 are reserved.
    /// </summary>
    public double Length(double noteSeconds) =>
        Delay + (Repeats - 1) * Interval * (Scatter > 0 ? 1.5 : 1) + envelope.Length(noteSeconds);

    public void AddTo(float[] sound, double frequency, double noteSeconds, Random random)
    {
        for (var repeat = 0; repeat < Repeats; repeat++)
        {
            var tuning = new Tuning(frequency, double.Exp2(Scatter * random.NextSigned() / 12));
            var unevenness = Scatter > 0 && repeat > 0 ? 0.4 * random.NextSigned() : 0;
            var stroke = Strike(tuning, noteSeconds, random);
            // A silent stroke is skipped, since its level of zero would be the divisor below.
            if (LoudestMoment(stroke) is > 0 and var loudest)
            {
                var start = Signal.Samples(Delay + (repeat + unevenness) * Interval);
                sound.Add(stroke, start, Signal.Gain(Level - repeat * Fade) / loudest);
            }
        }
    }

    /// <summary>
    /// The root mean square of the loudest 20 ms, by a running sum that adds the entering sample
    /// and drops the leaving one. A sound shorter than the window is still divided by all of it, so
    /// it counts as quieter.
    /// </summary>
    private static double LoudestMoment(float[] samples)
    {
        var window = Signal.Samples(LevelWindow);
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < window ? 0 : samples[i - window];
            energy += (double)samples[i] * samples[i] - (double)leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }

    private float[] Strike(Tuning tuning, double noteSeconds, Random random)
    {
        var samples = new float[Signal.Samples(envelope.Length(noteSeconds))];
        generator.Fill(samples, tuning, random);
        for (var i = 0; Drive > 0 && i < samples.Length; i++)
        {
            samples[i] = (float)Math.Tanh(samples[i] * Drive);
        }

        foreach (var filter in Filters)
        {
            filter.Apply(samples, tuning);
        }

        for (var i = 0; Tremolo.Depth > 0 && i < samples.Length; i++)
        {
            samples[i] *= (float)(1 + Tremolo.At(Signal.Seconds(i)));
        }

        envelope.Apply(samples, noteSeconds);
        return samples;
    }
}
