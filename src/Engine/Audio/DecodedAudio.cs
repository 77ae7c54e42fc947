using Concentus;

namespace Engine;

/// <summary>A clip's samples, decoded no further than they have been read, so that music starts at once.</summary>
internal sealed class DecodedAudio(byte[][] packets)
{
    private readonly short[] samples = new short[packets.Length * Opus.PacketSamples];
    private readonly IOpusDecoder decoder = Opus.CreateDecoder();
    private int decodedPackets;

    /// <summary>Left in X and right in Y.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            var index = (frame + Opus.Delay) * IAudioDevice.Channels;
            for (; decodedPackets * Opus.PacketSamples <= index; decodedPackets++)
            {
                var target = samples.AsSpan(decodedPackets * Opus.PacketSamples, Opus.PacketSamples);
                decoder.Decode(packets[decodedPackets], target, Opus.PacketFrames);
            }

            return new Vector2(samples[index], samples[index + 1]) / -(float)short.MinValue;
        }
    }
}
