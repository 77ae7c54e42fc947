/*
 * Decides when to ask for a review, shows the prompt and records the outcome on UserModel.
 * RequestAppReview is the whole path: IsRequestAppReview checks whether asking is due,
 * OpenAppReviewRequestWindow returns the player's answer, and RequestReview opens the store page.
 * Success records the reward; a refusal or an error records the time of asking, from which the
 * next interval is counted.
 */
using Extensions;
using Orbelin.Client.Model;
using Orbelin.Client.Utility;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.AppReview;

/// <summary>
/// Now and then asks the player to review the game. A review pays once; a refusal, or a review that could not be
/// opened, asks again after two weeks. A game with no review page never asks: its promise could not be kept.
/// </summary>
public sealed class AppReviewManager : SingletonComponent<AppReviewManager>
{
    public static readonly Template<AppReviewManager> Template = new(manager =>
    {
        // Kept on the instance so that OpenAppReviewRequestWindow can create a new prompt for each
        // request.
        manager.requestWindowTemplate = AppReviewReqestWindow.Template;
        return new EngineObject(nameof(AppReviewManager));
    });

    private static readonly TimeSpan RequestInterval = TimeSpan.FromDays(14);

    private Template<AppReviewReqestWindow> requestWindowTemplate = null!;

    public void Initialize()
    {
    }

    public async Task RequestAppReview()
    {
        if (!IsRequestAppReview())
        {
            return;
        }

        if (!await OpenAppReviewRequestWindow())
        {
            UserModel.Instance.MarkAppReviewRequest();
            return;
        }

        // True means that the page was opened, which is enough for the reward.
        if (await RequestReview())
        {
            UserModel.Instance.ReceiveAppReviewReward();
        }
        else
        {
            UserModel.Instance.MarkAppReviewRequest();
        }
    }

    /// <summary>
    /// A received reward or a missing page rules out asking for good or for now, whatever the
    /// interval. Otherwise a player never asked is due at once, and one asked on day 1 at 10:00 is
    /// due again from day 15 at 10:00. The stored time is converted first, so that both sides of
    /// the comparison are local.
    /// </summary>
    public bool IsRequestAppReview()
    {
        var user = UserModel.Instance;
        if (user.AppReviewRewardReceiveAt is not null || !StoreReviewManager.HasReviewPage)
        {
            return false;
        }

        return user.AppReviewRequestAt is not { } askedAt
            || SystemModel.Instance.LocalTime >= TimeUtility.ToLocalTime(askedAt) + RequestInterval;
    }

    public async Task<bool> OpenAppReviewRequestWindow()
    {
        var window = requestWindowTemplate.Create(PopupManager.Instance!.ParentInScene);
        window.CloseIfTouchOutside = false;
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        // Result is read only after the window has closed; it stays false unless the review button
        // was pressed.
        await window.Wait();
        return window.Result;
    }

    public async Task<bool> RequestReview()
    {
        var review = new StoreReviewManager();
        var (info, requestError) = await review.RequestReviewFlow();
        if (requestError != StoreReviewErrorCode.NoError)
        {
            Debug.LogError(requestError.ToString());
            return false;
        }

        // The info is non-null here, since RequestReviewFlow returns one whenever it reports
        // NoError.
        var launchError = await review.LaunchReviewFlow(info!);
        if (launchError != StoreReviewErrorCode.NoError)
        {
            Debug.LogError(launchError.ToString());
            return false;
        }

        await Frame.Next();
        return true;
    }
}
