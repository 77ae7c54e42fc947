namespace Orbelin.Client.Feature.AppReview;

public enum StoreReviewErrorCode
{
    NoError = 0,

    /// <summary>The game has no store page to review it on.</summary>
    NoStorePage = 1,

    /// <summary>The system would not open the page.</summary>
    LaunchFailed = 2,
}
