namespace Packer.Audio.Synthesis;

/// <summary>How loud a sound seems, in LUFS, by the weighting and gating of ITU-R BS.1770.</summary>
internal static class Loudness
{
    private const int Block = Signal.Rate / 20;
    private const double Silence = 1e-12;

    /// <summary>The mean over the time that something sounds; negative infinity for silence.</summary>
    public static double Overall(Stereo sound)
    {
        var heard = Windows(sound, blocks: 8).Where(power => power > Silence).DefaultIfEmpty().ToArray();
        var gate = heard.Average() / 10;
        return Lufs(heard.Where(power => power >= gate).Average());
    }

    /// <summary>The loudest fifth of a second, which is about as long as the ear sums.</summary>
    public static double Loudest(Stereo sound) => Lufs(Windows(sound, blocks: 4).DefaultIfEmpty().Max());

    private static double Lufs(double power) => 10 * Math.Log10(power) - 0.691;

    private static IEnumerable<double> Windows(Stereo sound, int blocks)
    {
        var energy = new double[(sound.Length + Block - 1) / Block];
        AddWeightedEnergy(sound.Left, energy);
        AddWeightedEnergy(sound.Right, energy);
        return energy.Select((_, start) => energy.Skip(start).Take(blocks).Sum() / (blocks * Block));
    }

    // The standard's treble shelf and bass cut at 48 kHz.
    private static void AddWeightedEnergy(float[] samples, double[] energy)
    {
        double shelf1 = 0, shelf2 = 0, cut1 = 0, cut2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i] + Signal.Floor;
            var shelved = 1.53512485958697 * input + shelf1;
            shelf1 = -2.69169618940638 * input + shelf2 + 1.69065929318241 * shelved;
            shelf2 = 1.19839281085285 * input - 0.73248077421585 * shelved;
            var weighted = shelved + cut1;
            cut1 = -2 * shelved + cut2 + 1.99004745483398 * weighted;
            cut2 = shelved - 0.99007225036621 * weighted;
            energy[i / Block] += weighted * weighted;
        }
    }
}
