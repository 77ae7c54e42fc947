using Extensions;

namespace Modules.AssetBundles;

/// <summary>Inverts every bit, in place, on a pool thread.</summary>
public sealed class DefaultAssetBundleFileHandler : IAssetBundleFileHandler
{
    public Task<byte[]> Encode(byte[] bytes) => Convert(bytes);

    public Task<byte[]> Decode(byte[] bytes) => Convert(bytes);

    private static Task<byte[]> Convert(byte[] bytes) => Frame.RunInBackground(bytes.Invert);
}
