/*
 * Plays sound by letting SDL pull samples: SDL calls Supply when its stream runs short, and Supply
 * asks the current feed to fill a buffer and passes it on. The native callback finds its device
 * through a GCHandle, which lives from construction to Dispose. The stream opens paused, so
 * nothing is heard until Play sets a feed and resumes it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

internal sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private readonly float[] buffer = new float[1024 * IAudioDevice.Channels];
    /// <summary>
    /// Keeps the device from being collected while native code holds only a number for it.
    /// </summary>
    private GCHandle self;
    private SDL_AudioStream* stream;
    /// <summary>
    /// Volatile because Play sets it while SDL's audio thread reads it.
    /// </summary>
    private volatile IAudioFeed? feed;

    private SdlAudioDevice() => self = GCHandle.Alloc(this);

    /// <summary>Null where there is no sound device.</summary>
    public static SdlAudioDevice? TryOpen()
    {
        // ALSA fills the terminal with complaints when it is tried on a machine without a sound card.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var device = new SdlAudioDevice();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = IAudioDevice.Channels,
            freq = IAudioDevice.SampleRate,
        };
        device.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle.ToIntPtr(device.self));
        if (device.stream is null)
        {
            device.Dispose();
            return null;
        }

        return device;
    }

    public void Play(IAudioFeed feed)
    {
        this.feed = feed;
        Resume();
    }

    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first: a callback that ran after the handle was freed could not find its
        // device.
        SDL_DestroyAudioStream(stream);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var device = (SdlAudioDevice)GCHandle.FromIntPtr(handle).Target!;
        // Large requests go out in pieces: with a buffer of 2048 floats, 20000 bytes are 5000
        // floats, sent as 2048, 2048 and 904. Without a feed nothing is added, and the device
        // plays silence.
        for (var left = neededBytes / sizeof(float); left > 0 && device.feed is { } feed; left -= device.buffer.Length)
        {
            var samples = device.buffer.AsSpan(0, Math.Min(left, device.buffer.Length));
            // The buffer is reused without clearing, so the feed must write every sample or old
            // sound repeats.
            feed.Fill(samples);
            fixed (float* first = samples)
            {
                SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
            }
        }
    }
}
