namespace Engine;

/// <summary>An <see cref="AudioClip"/> or a <see cref="LoopAudio"/>. Both are loaded as this type.</summary>
public abstract class AudioAsset : IAsset<AudioAsset>
{
    private protected AudioAsset()
    {
    }

    string IAsset.TypeName => nameof(AudioAsset);

    public static AudioAsset Read(BinaryReader reader)
    {
        var loops = reader.ReadBoolean();
        var clip = AudioClip.ReadBody(reader);
        return loops ? new LoopAudio(clip, reader.ReadInt32(), reader.ReadInt32()) : clip;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(this is LoopAudio);
        WriteBody(writer);
    }

    /// <summary>Frees the decoded samples. What is playing plays on, and the asset can be played again.</summary>
    public abstract void UnloadAudioData();

    internal abstract void WriteBody(BinaryWriter writer);
}
