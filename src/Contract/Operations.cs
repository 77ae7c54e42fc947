/*
 * Ties the name of each call to its request and result types, so that code using a descriptor is
 * checked against both by the compiler. The name comes from the field itself through nameof, and
 * Operation.Path puts Wire.ApiFolder and a slash before it. Renaming a field therefore changes the
 * path that is posted to, and both ends must agree on it.
 */
namespace Contract;

/// <summary>Every call that the server answers. All but the login need a ticket.</summary>
public static class Operations
{
    /// <summary>
    /// GetTime, for example, has the path of Wire.ApiFolder followed by "/GetTime".
    /// </summary>
    public static readonly Operation<LoginRequest, LoginResult> LoginWithCustomID =
        new(nameof(LoginWithCustomID));

    public static readonly Operation<DisplayNameRequest, DisplayNameResult> UpdateUserTitleDisplayName =
        new(nameof(UpdateUserTitleDisplayName));

    public static readonly Operation<Empty, GetTimeResult> GetTime =
        new(nameof(GetTime));

    public static readonly Operation<GetTitleDataRequest, GetTitleDataResult> GetTitleData =
        new(nameof(GetTitleData));

    public static readonly Operation<GetUserDataRequest, GetUserDataResult> GetUserData =
        new(nameof(GetUserData));

    public static readonly Operation<UpdateUserDataRequest, Empty> UpdateUserData =
        new(nameof(UpdateUserData));

    /// <summary>
    /// Comes first of the three upload calls, as its result holds the URLs to upload to;
    /// FinalizeFileUploads or AbortFileUploads then ends what it began.
    /// </summary>
    public static readonly Operation<FileUploadsRequest, InitiateFileUploadsResult> InitiateFileUploads =
        new(nameof(InitiateFileUploads));

    public static readonly Operation<FileUploadsRequest, Empty> FinalizeFileUploads =
        new(nameof(FinalizeFileUploads));

    public static readonly Operation<FileUploadsRequest, Empty> AbortFileUploads =
        new(nameof(AbortFileUploads));

    public static readonly Operation<GetFilesRequest, GetFilesResult> GetFiles =
        new(nameof(GetFiles));

    public static readonly Operation<UpdatePlayerStatisticsRequest, Empty> UpdatePlayerStatistics =
        new(nameof(UpdatePlayerStatistics));

    public static readonly Operation<GetLeaderboardRequest, GetLeaderboardResult> GetLeaderboard =
        new(nameof(GetLeaderboard));

    /// <summary>
    /// Takes the same request as GetLeaderboard, and its result derives from GetLeaderboardResult,
    /// so one piece of code can read either answer.
    /// </summary>
    public static readonly Operation<GetLeaderboardRequest, GetLeaderboardAroundPlayerResult>
        GetLeaderboardAroundPlayer = new(nameof(GetLeaderboardAroundPlayer));

    public static readonly Operation<Empty, GetCatalogItemsResult> GetCatalogItems =
        new(nameof(GetCatalogItems));

    public static readonly Operation<Empty, GetUserInventoryResult> GetUserInventory =
        new(nameof(GetUserInventory));

    public static readonly Operation<ConsumeItemRequest, ConsumeItemResult> ConsumeItem =
        new(nameof(ConsumeItem));

    public static readonly Operation<GetItemsRequest, GetItemsResult> GetItems =
        new(nameof(GetItems));

    public static readonly Operation<GetInventoryItemsRequest, GetInventoryItemsResult> GetInventoryItems =
        new(nameof(GetInventoryItems));
}
