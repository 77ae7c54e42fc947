namespace Engine;

/// <summary>Something that the packer can put into a bundle or among the built-in resources.</summary>
public interface IAsset
{
    void Write(BinaryWriter writer);
}
