using Extensions;

namespace Modules.ExternalAssets;

/// <summary>The downloaded assets, by resource path.</summary>
public sealed partial class ExternalAsset : Singleton<ExternalAsset>
{
    public const string ShareGroupName = "Share";

    private ExternalAsset()
    {
    }

    /// <summary>Null when the asset cannot be had; the call itself never fails.</summary>
    public static Task<T?> LoadAsset<T>(string resourcePath, bool autoUnload = true)
        where T : class, IAsset<T> => Task.FromResult<T?>(null);

    public static void UnloadAssetBundle(string resourcePath)
    {
    }
}
