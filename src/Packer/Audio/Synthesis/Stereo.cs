/*
 * Keeps the channels in separate arrays, which Reverb and Loudness use directly and Limiter sample
 * by sample. Length is that of Left, so a Right of another length would break the loops that rely
 * on it.
 */
namespace Packer.Audio.Synthesis;

/// <summary>Two channels of the same length.</summary>
internal sealed record Stereo(float[] Left, float[] Right)
{
    public Stereo(int length)
        : this(new float[length], new float[length])
    {
    }

    public int Length => Left.Length;

    public void Add(Stereo other, double gain)
    {
        Left.Add(other.Left, 0, gain);
        Right.Add(other.Right, 0, gain);
    }

    public void Clear()
    {
        Array.Clear(Left);
        Array.Clear(Right);
    }

    /// <summary>
    /// Left goes first: frame i fills places 2i and 2i + 1.
    /// </summary>
    public float[] Interleaved()
    {
        var samples = new float[2 * Length];
        for (var i = 0; i < Length; i++)
        {
            (samples[2 * i], samples[2 * i + 1]) = (Left[i], Right[i]);
        }

        return samples;
    }

    public float PeakAt(int index) => Math.Max(Math.Abs(Left[index]), Math.Abs(Right[index]));

    public void ScaleAt(int index, float gain)
    {
        Left[index] *= gain;
        Right[index] *= gain;
    }
}
