namespace Engine;

/// <summary>One sound on its way to the device. The game steers it while the device's thread reads it.</summary>
internal sealed class Playback(AudioClip clip, LoopAudio? loop, float volume, float fadeInSeconds)
{
    /// <summary>Even a sudden stop or change of volume takes this long, or it would click.</summary>
    private const float ShortestRamp = 0.01f;

    private volatile Fade fade = new(1, StepFor(fadeInSeconds), Ends: false);
    private DecodedAudio? samples;
    private float level = fadeInSeconds > 0 ? 0 : 1;
    private float? heardVolume;
    private int frame;
    private bool hasLooped;

    public float Volume { get; set; } = volume;

    public void Pause(float fadeSeconds = 0) => fade = new Fade(0, StepFor(fadeSeconds), Ends: false);

    public void Resume(float fadeSeconds = 0) => fade = new Fade(1, StepFor(fadeSeconds), Ends: false);

    public void Stop(float fadeSeconds = 0) => fade = new Fade(0, StepFor(fadeSeconds), Ends: true);

    /// <summary>Adds the next frames to the output, and tells whether there will be more.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        samples ??= clip.Decoded;
        var (targetLevel, step, ends) = fade;
        var targetVolume = Math.Clamp(Volume, 0, 1);
        var gain = heardVolume ?? targetVolume;
        for (var i = 0; i < output.Length && frame < clip.Frames && (level > 0 || targetLevel > 0); i++)
        {
            level = Approach(level, targetLevel, step);
            gain = Approach(gain, targetVolume, StepFor(0));
            output[i] += Next(samples) * (level * gain);
        }

        heardVolume = gain;
        return frame < clip.Frames && !(ends && level == 0);
    }

    private static float StepFor(float seconds) => 1 / (Math.Max(seconds, ShortestRamp) * IAudioDevice.SampleRate);

    private static float Approach(float value, float target, float step) =>
        Math.Clamp(target, value - step, value + step);

    private Vector2 Next(DecodedAudio audio)
    {
        var value = audio[frame];
        if (hasLooped && frame - loop!.LoopStart is < LoopAudio.SeamFrames and var intoSeam)
        {
            value = Vector2.Lerp(audio[loop.LoopEnd + intoSeam], value, (float)intoSeam / LoopAudio.SeamFrames);
        }

        if (++frame == loop?.LoopEnd)
        {
            frame = loop.LoopStart;
            hasLooped = true;
        }

        return value;
    }

    private sealed record Fade(float Target, float Step, bool Ends);
}
