/*
 * Reads the title settings in one request and turns the returned texts into a TitleData. The
 * maintenance switch is a gate: without a readable value the whole result is null, so a caller
 * cannot take an unknown state for a switch that is off. Fill then copies the remaining entries
 * and tolerates gaps.
 */
using Contract;
using static Constants.PlayfabConstants;

namespace PlayFabExtensions.Api;

public sealed class GetTitleData
{
    /// <returns>Null after a failure, and also, with no dialog, when the maintenance switch is unreadable.</returns>
    public async Task<TitleData?> Execute()
    {
        // Held in a local because the request and the lookup in Fill must use the same key.
        var assetKey = GetTitleKeyAssetRootHash();
        string[] keys =
        [
            TitleKey_Maintenance,
            TitleKey_AndroidAppVersion,
            TitleKey_AndroidReviewVersion,
            TitleKey_AdSenseEnable,
            TitleKey_MasterRootHash,
            TitleKey_DeveloperUserIds,
            assetKey,
        ];
        var result = await Operations.GetTitleData.Send(new(keys)).OrReport("GetApplicationInfo failed.\n ");
        if (result is null)
        {
            return null;
        }

        var titleData = new TitleData();
        // Missing and empty texts both end here. Parse would throw ArgumentNullException for null,
        // which the catch below does not handle.
        if (result.Data.GetValueOrDefault(TitleKey_Maintenance) is not { Length: > 0 } maintenance)
        {
            return null;
        }

        try
        {
            // Parse accepts true and false in any letter case and with white space around them,
            // but a text such as 1 or yes throws the FormatException caught below.
            titleData.maintenance = bool.Parse(maintenance);
        }
        catch (FormatException exception)
        {
            PlayFabLog.Error(exception.Message);
            return null;
        }

        Fill(titleData, result.Data, assetKey);
        return titleData.Logged("GetApplicationInfo success.\n\n Info:\n");
    }

    // Nothing here fails: a missing text stays absent, and an unreadable advertisement switch is off.
    private static void Fill(TitleData titleData, IReadOnlyDictionary<string, string> data, string assetKey)
    {
        titleData.version = data.GetValueOrDefault(TitleKey_AndroidAppVersion);
        titleData.review_version = data.GetValueOrDefault(TitleKey_AndroidReviewVersion);
        titleData.ads_enable = bool.TryParse(data.GetValueOrDefault(TitleKey_AdSenseEnable), out var ads) && ads;
        titleData.asset = data.GetValueOrDefault(assetKey);
        titleData.master = data.GetValueOrDefault(TitleKey_MasterRootHash);
        // A missing or empty text keeps the empty array, whereas splitting an empty text would
        // give one empty id.
        if (data.GetValueOrDefault(TitleKey_DeveloperUserIds) is { Length: > 0 } ids)
        {
            // The parts are not trimmed: "a,b" gives "a" and "b", but "a, b" gives a second id
            // that starts with a space.
            titleData.developerUserIds = ids.Split(',');
        }
    }

    /// <summary>The operator's switches, and the root hashes of the assets and the tables.</summary>
    public sealed class TitleData
    {
        public bool maintenance;
        public string? version;
        public string? review_version;
        public bool ads_enable;
        public string? asset;
        public string? master;
        public string[] developerUserIds = [];
    }
}
