using Services;

namespace Orbelin.Client.AdMob;

/// <summary>Where no advertisement network is at hand: every unit has a notice to show in place of one.</summary>
internal sealed class StandInAdNetwork : IAdNetwork
{
    public void Initialize(Action onComplete) => Frame.Post(onComplete);

    public void Load(AdFormat format, string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded) =>
        Frame.Post(() =>
        {
            if (string.IsNullOrEmpty(adUnitId))
            {
                onLoaded(null, new AdError("No advertisement unit is named."));
            }
            else
            {
                onLoaded(new StandInAd(format), null);
            }
        });
}
