namespace Engine;

/// <summary>Something that the packer can put into a bundle or among the built-in resources.</summary>
public interface IAsset
{
    /// <summary>The type that it is loaded as.</summary>
    string TypeName => GetType().Name;

    void Write(BinaryWriter writer);
}
