using Concentus;
using Concentus.Enums;

namespace Engine;

/// <summary>The settings that clips are compressed with.</summary>
internal static class Opus
{
    public const int PacketFrames = 960;

    public const int PacketSamples = PacketFrames * IAudioDevice.Channels;

    /// <summary>The frames by which the codec delays its input.</summary>
    public const int Delay = 120;

    private const int BitsPerSecond = 112_000;
    private const int LargestPacket = 1275;

    // A native library that happens to be installed would pack other bytes than the next machine does.
    static Opus() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    public static IOpusDecoder CreateDecoder() =>
        OpusCodecFactory.CreateDecoder(IAudioDevice.SampleRate, IAudioDevice.Channels);

    public static byte[][] Encode(ReadOnlySpan<float> samples)
    {
        using var encoder = OpusCodecFactory.CreateEncoder(
            IAudioDevice.SampleRate,
            IAudioDevice.Channels,
            OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY);
        encoder.Bitrate = BitsPerSecond;
        encoder.Complexity = 4;

        var packets = new byte[(samples.Length + Delay * IAudioDevice.Channels) / PacketSamples + 1][];
        var padded = new float[packets.Length * PacketSamples];
        samples.CopyTo(padded);
        Span<byte> packet = stackalloc byte[LargestPacket];
        for (var i = 0; i < packets.Length; i++)
        {
            var input = padded.AsSpan(i * PacketSamples, PacketSamples);
            packets[i] = packet[..encoder.Encode(input, PacketFrames, packet, packet.Length)].ToArray();
        }

        return packets;
    }
}
