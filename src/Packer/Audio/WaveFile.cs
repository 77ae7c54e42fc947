/*
 * Writes the 44-byte header field by field, then the samples, which must be interleaved already
 * and lie between -1 and 1 to fit a short.
 */
using Engine;

namespace Packer.Audio;

/// <summary>Writes the mixer's sample format as a 16-bit WAV file.</summary>
internal static class WaveFile
{
    private const short Pcm = 1;
    private const short BytesPerFrame = IAudioDevice.Channels * sizeof(short);

    public static void Write(string path, float[] samples)
    {
        var dataSize = samples.Length * sizeof(short);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of the format chunk, 8 of the data
        // chunk's header, then the samples.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)IAudioDevice.Channels);
        writer.Write(IAudioDevice.SampleRate);
        writer.Write(IAudioDevice.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
        {
            writer.Write((short)(sample * short.MaxValue));
        }
    }
}
