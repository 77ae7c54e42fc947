/*
 * Names the entries of the PlayFab title data and user data. The asset hash and the versions have
 * separate keys for Android and iOS, while the master hash and maintenance share one. Callers get
 * the asset key through GetTitleKeyAssetRootHash and need not choose a platform.
 */
namespace Constants;

/// <summary>The keys of the backend's title data and user data.</summary>
public static class PlayfabConstants
{
    public const string TitleKey_AssetRootHash_Android = "AssetRootHash_Android";
    public const string TitleKey_AssetRootHash_iOS = "AssetRootHash_iOS";
    public const string TitleKey_MasterRootHash = "MasterRootHash";
    public const string TitleKey_Maintenance = "Maintenance";
    public const string TitleKey_AndroidAppVersion = "AndroidAppVersion";
    public const string TitleKey_AndroidReviewVersion = "AndroidReviewVersion";
    public const string TitleKey_iOSAppVersion = "iOSAppVersion";
    public const string TitleKey_iOSReviewVersion = "iOSReviewVersion";
    public const string TitleKey_AdSenseEnable = "AdSenseEnable";
    public const string TitleKey_DeveloperUserIds = "DeveloperUserIds";

    /// <summary>
    /// User data belongs to one player, whereas title data is common to all.
    /// </summary>
    public const string UserKey_TransferCode = "TransferCode";

    /// <summary>The desktop game reads the Android keys.</summary>
    public static string GetTitleKeyAssetRootHash() => TitleKey_AssetRootHash_Android;
}
