using Modules.StorePage;

namespace Orbelin.Client.Feature.AppReview;

/// <summary>
/// The store's review in two steps: ask for a flow, then launch it. On a desktop the flow is the store page in the
/// system's browser, and there is none without a page. Neither step can tell whether a review was written.
/// </summary>
public sealed class StoreReviewManager
{
    /// <summary>Whether there is a page that a review flow could open.</summary>
    public static bool HasReviewPage => StorePage.StorePageUrl is { Length: > 0 };

    public Task<(StoreReviewInfo? Info, StoreReviewErrorCode Error)> RequestReviewFlow() =>
        Task.FromResult(StorePage.StorePageUrl is { Length: > 0 } url
            ? (new StoreReviewInfo(url), StoreReviewErrorCode.NoError)
            : ((StoreReviewInfo?)null, StoreReviewErrorCode.NoStorePage));

    public Task<StoreReviewErrorCode> LaunchReviewFlow(StoreReviewInfo info) =>
        Task.FromResult(
            Application.Host.OpenUrl(info.Url) ? StoreReviewErrorCode.NoError : StoreReviewErrorCode.LaunchFailed);
}
