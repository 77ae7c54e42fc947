using Contract;
using static Constants.PlayfabConstants;

namespace PlayFabExtensions.Api;

public sealed class GetTitleData
{
    /// <returns>Null after a failure, and also, with no dialog, when the maintenance switch is unreadable.</returns>
    public async Task<TitleData?> Execute()
    {
        string[] keys =
        [
            TitleKey_Maintenance,
            TitleKey_AndroidAppVersion,
            TitleKey_AndroidReviewVersion,
            TitleKey_AdSenseEnable,
            TitleKey_MasterRootHash,
            TitleKey_DeveloperUserIds,
            GetTitleKeyAssetRootHash(),
        ];
        var result = await Operations.GetTitleData.Send(new(keys)).OrReport("GetApplicationInfo failed.\n ");
        if (result is null || string.IsNullOrEmpty(result.Data.GetValueOrDefault(TitleKey_Maintenance)))
        {
            return null;
        }

        TitleData titleData;
        try
        {
            titleData = Parse(result.Data);
        }
        catch (FormatException exception)
        {
            PlayFabLog.Error(exception.Message);
            return null;
        }

        return titleData.Logged("GetApplicationInfo success.\n\n Info:\n");
    }

    private static TitleData Parse(IReadOnlyDictionary<string, string> data) => new(
        maintenance: bool.Parse(data[TitleKey_Maintenance]),
        version: data.GetValueOrDefault(TitleKey_AndroidAppVersion),
        review_version: data.GetValueOrDefault(TitleKey_AndroidReviewVersion),
        ads_enable: bool.TryParse(data.GetValueOrDefault(TitleKey_AdSenseEnable), out var ads) && ads,
        asset: data.GetValueOrDefault(GetTitleKeyAssetRootHash()),
        master: data.GetValueOrDefault(TitleKey_MasterRootHash),
        developerUserIds: data.GetValueOrDefault(TitleKey_DeveloperUserIds) is { Length: > 0 } ids
            ? ids.Split(',')
            : []);

    /// <summary>The operator's switches, and the root hashes of the assets and the tables.</summary>
    public sealed record TitleData(
        bool maintenance,
        string? version,
        string? review_version,
        bool ads_enable,
        string? asset,
        string? master,
        string[] developerUserIds);
}
