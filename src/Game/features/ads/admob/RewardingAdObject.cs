using Services;

namespace Orbelin.Client.AdMob;

/// <summary>The formats that tell when the viewer has earned the reward.</summary>
public abstract class RewardingAdObject(string adUnitId) : AdObject(adUnitId)
{
    private Subject<AdReward>? onAdEarnedReward;

    /// <summary>Only once the advertisement has been watched to the end.</summary>
    public Observable<AdReward> OnAdEarnedRewardAsObservable() => onAdEarnedReward ??= new();

    public override void LoadContents() => RequestAdvertisement();

    public override Task<bool> Display() => ShowAdvertisement(HandleUserEarnedReward);

    public override Task Hide()
    {
        DestroyAdInstance();
        Dispose();
        return Task.CompletedTask;
    }

    protected override void OnDispose() => DestroyAdInstance();

    private void HandleUserEarnedReward(AdReward reward)
    {
        AdMobManager.Log("Rewarded ad earned reward\nreward : " + ToJson(reward), LogType.Log);
        onAdEarnedReward?.OnNext(reward);
    }
}
