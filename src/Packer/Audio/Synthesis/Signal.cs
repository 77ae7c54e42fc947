using System.Numerics;

namespace Packer.Audio.Synthesis;

/// <summary>Units and arithmetic that all of the synthesiser shares.</summary>
internal static class Signal
{
    public const int Rate = Engine.IAudioDevice.SampleRate;

    /// <summary>How many samples pass before a sweep or a wobble is worked out again.</summary>
    public const int ControlStep = 16;

    /// <summary>Partials above this are left out: nobody misses them, and they could alias.</summary>
    public const double HighestFrequency = 17_000;

    /// <summary>An offset that keeps feedback from decaying into subnormal numbers, which are very slow.</summary>
    public const double Floor = 1e-12;

    public static float Flush(double sample) => Math.Abs(sample) < 1e-9 ? 0 : (float)sample;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int samples) => (double)samples / Rate;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>A random number from -1 to 1.</summary>
    public static double NextSigned(this Random random) => random.NextDouble() * 2 - 1;

    /// <summary>Adds <paramref name="source"/> from <paramref name="offset"/> on, as far as there is room.</summary>
    public static void Add(this float[] target, ReadOnlySpan<float> source, int offset, double gain)
    {
        var room = target.AsSpan(Math.Min(offset, target.Length));
        var count = Math.Min(source.Length, room.Length);
        var factor = (float)gain;
        var i = 0;
        for (; i <= count - Vector<float>.Count; i += Vector<float>.Count)
        {
            (Vector.Create<float>(room[i..]) + Vector.Create(source[i..]) * factor).CopyTo(room[i..]);
        }

        for (; i < count; i++)
        {
            room[i] += source[i] * factor;
        }
    }
}
