namespace Services;

/// <summary>A loaded advertisement that covers the screen while it is shown.</summary>
public interface IFullScreenAd
{
    event Action<AdValue>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? FullScreenContentOpened;

    event Action? FullScreenContentClosed;

    event Action<AdError>? FullScreenContentFailed;

    bool CanShowAd();

    /// <param name="onUserEarnedReward">For the rewarded formats: called once the viewer has earned it.</param>
    void Show(Action<AdReward>? onUserEarnedReward);

    void Destroy();
}
