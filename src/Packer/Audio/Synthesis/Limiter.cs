namespace Packer.Audio.Synthesis;

/// <summary>Ducks smoothly around the peaks that would pass the ceiling.</summary>
internal static class Limiter
{
    /// <summary>-3 dB, which leaves room for the codec's overshoot.</summary>
    private const float Ceiling = 0.7f;

    private const float AttackPerSample = 1f / (0.004f * Signal.Rate);
    private const float RecoveryPerSample = 1f / (0.08f * Signal.Rate);

    public static void Amplify(Stereo sound, double gain)
    {
        var ducking = new float[sound.Length];
        var depth = 0f;
        for (var i = sound.Length - 1; i >= 0; i--)
        {
            var needed = 1 - Ceiling / Math.Max(Ceiling, sound.PeakAt(i) * (float)gain);
            ducking[i] = depth = Math.Max(needed, depth - AttackPerSample);
        }

        for (var i = 0; i < sound.Length; i++)
        {
            depth = Math.Max(ducking[i], Signal.Flush(depth - depth * RecoveryPerSample));
            sound.ScaleAt(i, (float)gain * (1 - depth));
        }
    }
}
