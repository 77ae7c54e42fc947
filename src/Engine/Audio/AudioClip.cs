namespace Engine;

/// <summary>A stereo sound. It stays compressed until a device plays it.</summary>
public sealed class AudioClip : AudioAsset
{
    private readonly byte[][] packets;
    private DecodedAudio? decoded;

    private AudioClip(string name, int frames, byte[][] packets)
    {
        Name = name;
        Frames = frames;
        this.packets = packets;
    }

    public string Name { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; }

    public double Seconds => (double)Frames / IAudioDevice.SampleRate;

    internal DecodedAudio Decoded => decoded ??= new DecodedAudio(packets);

    /// <summary>Compresses interleaved samples in the format of <see cref="IAudioDevice"/>.</summary>
    public static AudioClip Encode(string name, ReadOnlySpan<float> samples) =>
        new(name, samples.Length / IAudioDevice.Channels, Opus.Encode(samples));

    public override void UnloadAudioData() => decoded = null;

    internal static AudioClip ReadBody(BinaryReader reader) =>
        new(reader.ReadString(), reader.ReadInt32(), reader.ReadList(reader.ReadBlock));

    internal override void WriteBody(BinaryWriter writer)
    {
        writer.Write(Name);
        writer.Write(Frames);
        writer.WriteList(packets, packet => writer.WriteBlock(packet));
    }
}
