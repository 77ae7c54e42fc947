namespace Contract;

/// <summary>The keys of the title data that the server fills in or treats specially.</summary>
public static class TitleKeys
{
    public const string Maintenance = "Maintenance";
    public const string AppVersion = "AndroidAppVersion";
    public const string ReviewVersion = "AndroidReviewVersion";
    public const string AdsEnabled = "AdSenseEnable";
    public const string AssetRootHash = "AssetRootHash_Android";
    public const string MasterRootHash = "MasterRootHash";
    public const string DeveloperUserIds = "DeveloperUserIds";
}
