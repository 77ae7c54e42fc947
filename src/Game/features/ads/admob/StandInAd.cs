using Extensions;
using Services;

namespace Orbelin.Client.AdMob;

/// <summary>
/// A notice that runs for a few seconds in place of an advertisement. It tells of the opening, the impression and
/// the closing, of a reward only when it ran to the end, and never of a payment.
/// </summary>
internal sealed class StandInAd(AdFormat format) : IFullScreenAd
{
    private static readonly AdReward Reward = new("Reward", 1);

    private bool isShown;
    private bool isDestroyed;

    // A stand-in earns nothing, and there is nothing in it to click.
    public event Action<AdValue>? Paid
    {
        add { }
        remove { }
    }

    public event Action? ImpressionRecorded;

    public event Action? Clicked
    {
        add { }
        remove { }
    }

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public bool CanShowAd() => !isShown && !isDestroyed;

    public void Show(Action<AdReward>? onUserEarnedReward)
    {
        if (!CanShowAd())
        {
            FullScreenContentFailed?.Invoke(new AdError("The advertisement has been shown already."));
            return;
        }

        isShown = true;
        Play(onUserEarnedReward).Forget();
    }

    public void Destroy() => isDestroyed = true;

    private async Task Play(Action<AdReward>? onUserEarnedReward)
    {
        var notice = StandInAdNotice.Template.Create();
        FullScreenContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
        try
        {
            var isWatched = await notice.Run();
            if (isWatched && format != AdFormat.Interstitial)
            {
                onUserEarnedReward?.Invoke(Reward);
            }
        }
        finally
        {
            EngineUtility.SafeDelete(notice.Owner);
            FullScreenContentClosed?.Invoke();
        }
    }
}
