/*
 * Makes a tone by reading one precomputed cycle at a changing speed. Fill has BuildTable sum the
 * harmonics, weighted by Resonance, then lets each unison player step through that shared table
 * with a detuning, vibrato and starting phase of its own, adding to the samples. The step is
 * renewed only every Signal.ControlStep samples.
 */
namespace Packer.Audio.Synthesis;

/// <summary>A steady tone from a table of harmonics: winds, bowed strings, voices and electronic sounds.</summary>
internal sealed class Wave(double[] harmonics, Sweep pitch) : IGenerator
{
    private const int TableSize = 2048;
    private const double VibratoOnset = 0.35;
    private const double FormantBoost = 3;
    private const double FormantOctaves = 0.28;

    private static readonly float[] Sine =
        [.. Enumerable.Range(0, TableSize).Select(i => (float)Math.Sin(Math.Tau * i / TableSize))];

    /// <summary>The resonances of the instrument's body, which stay put whatever the note.</summary>
    public double[] Formants { get; init; } = [];

    public int Unison { get; init; } = 1;

    /// <summary>Cents by which the outermost players of a unison are sharp and flat.</summary>
    public double Detune { get; init; }

    public Wobble Vibrato { get; init; }

    public void Fill(Span<float> samples, Tuning tuning, Random random)
    {
        // The sweep's highest pitch decides which harmonics go in, because the same table serves
        // the whole note: a harmonic that fits at the start could pass the limit later.
        var table = BuildTable(pitch.Highest(tuning), random);
        for (var player = 0; player < Unison; player++)
        {
            // Spreads the players evenly from -1 to 1: three get -1, 0 and 1. A lone player is set
            // apart because the division would be by zero.
            var place = Unison == 1 ? 0 : 2.0 * player / (Unison - 1) - 1;
            var cents = Detune * (place + 0.25 * random.NextSigned());
            var vibrato = Vibrato with { Rate = Vibrato.Rate * (1 + 0.1 * random.NextSigned()) };
            var phase = Unison == 1 ? 0 : random.NextDouble() * TableSize;
            var step = 0.0;
            for (var i = 0; i < samples.Length; i++)
            {
                if (i % Signal.ControlStep == 0)
                {
                    var time = Signal.Seconds(i);
                    var bend = cents + vibrato.At(time) * Math.Min(1, time / VibratoOnset);
                    step = pitch.At(time, tuning) * double.Exp2(bend / 1200) * TableSize / Signal.Rate;
                }

                var index = (int)phase;
                samples[i] += float.Lerp(table[index], table[index + 1], (float)(phase - index));
                phase += step;
                while (phase >= TableSize)
                {
                    phase -= TableSize;
                }
            }
        }
    }

    private float[] BuildTable(double frequency, Random random)
    {
        // The extra entry repeats the first, so that interpolating after the last index runs
        // smoothly into the next cycle.
        var table = new float[TableSize + 1];
        for (var k = 1; k <= harmonics.Length && k * frequency < Signal.HighestFrequency; k++)
        {
            var gain = (float)(harmonics[k - 1] * Resonance(k * frequency));

            // Harmonics in step with each other make a spiky, buzzing wave.
            var shift = k == 1 ? 0 : random.Next(TableSize);
            for (var i = 0; i < table.Length; i++)
            {
                table[i] += gain * Sine[(i * k + shift) % TableSize];
            }
        }

        return table;
    }

    /// <summary>
    /// At a lone formant the gain is 1 + 3 = 4; 0.28 octaves away it is 1 + 3/e, about 2.1.
    /// </summary>
    private double Resonance(double frequency) =>
        1 + Formants.Sum(formant =>
            FormantBoost * Math.Exp(-Math.Pow(Math.Log2(frequency / formant) / FormantOctaves, 2)));
}
