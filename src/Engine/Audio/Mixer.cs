using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Sums the game's sounds for the device. While the game is suspended they wait in silence.</summary>
internal sealed class Mixer : IAudioFeed
{
    /// <summary>Above this level the sum is bent, so that a pile of sounds never clips.</summary>
    private const float Knee = 0.8f;

    private static readonly RunLocal<Mixer?> Local = new(Connect);

    private readonly Runtime runtime = Runtime.Current;
    private readonly ConcurrentQueue<Playback> arrivals = new();
    private readonly List<Playback> playing = [];

    /// <summary>Without a device the playback goes nowhere and nothing is decoded.</summary>
    public static Playback Start(Playback playback)
    {
        Local.Value?.arrivals.Enqueue(playback);
        return playback;
    }

    public void Fill(Span<float> samples)
    {
        samples.Clear();
        if (runtime.IsPaused || runtime.IsStopped)
        {
            return;
        }

        while (arrivals.TryDequeue(out var playback))
        {
            playing.Add(playback);
        }

        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].MixInto(MemoryMarshal.Cast<float, Vector2>(samples)))
            {
                playing.RemoveAt(i);
            }
        }

        foreach (ref var sample in samples)
        {
            if (Math.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
            }
        }
    }

    private static Mixer? Connect()
    {
        if (Application.Host.Audio is not { } device)
        {
            return null;
        }

        var mixer = new Mixer();
        device.Play(mixer);
        return mixer;
    }
}
