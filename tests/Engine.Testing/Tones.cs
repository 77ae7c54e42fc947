namespace Engine.Testing;

/// <summary>Makes sounds of pure tones, and finds them again in a recording.</summary>
public static class Tones
{
    public const float Amplitude = 0.4f;

    private const int Rate = IAudioDevice.SampleRate;

    /// <summary>The tones one after another.</summary>
    public static AudioClip Clip(params (double Hertz, double Seconds)[] tones) => AudioClip.Encode(
        "tones",
        [
            .. from tone in tones
               from frame in Enumerable.Range(0, (int)(tone.Seconds * Rate))
               from channel in Enumerable.Range(0, IAudioDevice.Channels)
               select Amplitude * (float)Math.Sin(Math.Tau * tone.Hertz * frame / Rate),
        ]);

    /// <summary>Half a second of intro, then a loop of a fifth of a second. Use multiples of 10 Hz.</summary>
    public static LoopAudio Loop(double introHertz, double loopHertz) =>
        new(Clip((introHertz, 0.5), (loopHertz, 0.4)), Rate * 6 / 10, Rate * 8 / 10);

    /// <summary>How loud a tone is in the recording, as a share of the level that it was made at.</summary>
    public static double Level(this float[] heard, double hertz)
    {
        var (sine, cosine) = (0.0, 0.0);
        for (var i = 0; i < heard.Length; i++)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * hertz * i / Rate);
            (sine, cosine) = (sine + heard[i] * sin, cosine + heard[i] * cos);
        }

        return 2 * double.Hypot(sine, cosine) / heard.Length / Amplitude;
    }

    /// <summary>The largest jump from one sample to the next, which is what a click is.</summary>
    public static float LargestJump(this float[] heard) => heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max();
}
