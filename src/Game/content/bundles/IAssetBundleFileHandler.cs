namespace Modules.AssetBundles;

/// <summary>Turns a bundle's bytes into their served and stored form, and back, maybe in place.</summary>
public interface IAssetBundleFileHandler
{
    Task<byte[]> Encode(byte[] bytes);

    Task<byte[]> Decode(byte[] bytes);
}
