namespace Packer.Audio.Synthesis;

/// <summary>A hall: all-pass diffusers into eight delay lines that feed each other, losing treble as they go.</summary>
internal static class Reverb
{
    private const float Diffusion = 0.65f;
    private const float Brightness = 0.62f;
    private const double LowestFrequency = 160;

    // Primes, so that no two echoes keep falling together.
    private static readonly int[] DiffuserLengths = [229, 173, 613, 443];
    private static readonly int[] LineLengths = [1361, 1747, 2267, 2801, 3413, 4129, 4903, 5791];

    /// <summary>The room's answer alone, of about the power of what was sent to it.</summary>
    public static Stereo Of(Stereo sent, double seconds)
    {
        var input = Diffused(sent);
        var lines = Array.ConvertAll(LineLengths, length => new DelayLine(length));
        var gains = Array.ConvertAll(LineLengths, n => (float)Signal.Gain(-60 * Signal.Seconds(n) / seconds));
        var scale = MathF.Sqrt(1 - gains.Average(gain => gain * gain)) / 3;
        var room = new Stereo(sent.Length);
        Span<float> echo = stackalloc float[lines.Length];
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                echo[n] += Brightness * (lines[n].Oldest * gains[n] - echo[n]);
                sum += echo[n];
            }

            room.Left[i] = scale * (echo[0] - echo[2] + echo[5] - echo[7]);
            room.Right[i] = scale * (echo[1] - echo[3] + echo[4] - echo[6]);

            // A reflection about the mean mixes every line into every other without adding energy.
            var reflected = 2 * sum / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n].Push(echo[(n + 3) % lines.Length] - reflected + (n % 2 == 0 ? input[i] : -input[i]));
            }
        }

        return room;
    }

    private static float[] Diffused(Stereo sent)
    {
        var samples = (float[])sent.Left.Clone();
        samples.Add(sent.Right, 0, 1);
        Filter.Fixed(FilterKind.Highpass, LowestFrequency).Apply(samples);
        foreach (var length in DiffuserLengths)
        {
            var line = new DelayLine(length);
            foreach (ref var sample in samples.AsSpan())
            {
                var entering = sample + Diffusion * line.Oldest;
                sample = line.Oldest - Diffusion * entering;
                line.Push(entering);
            }
        }

        return samples;
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] samples = new float[length];
        private int index;

        public float Oldest => samples[index];

        public void Push(float sample)
        {
            samples[index] = sample + (float)Signal.Floor;
            index = index + 1 == samples.Length ? 0 : index + 1;
        }
    }
}
