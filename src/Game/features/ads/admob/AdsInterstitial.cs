/*
 * Gives the base class a slot for an interstitial and the format to request; Display passes no
 * reward callback, since this format reports none.
 */
using Services;

namespace Orbelin.Client.AdMob;

public sealed class AdsInterstitial(string adUnitId) : AdObject(adUnitId)
{
    private IFullScreenAd? interstitialAd;

    protected override string Kind => "Interstitial";

    protected override AdFormat Format => AdFormat.Interstitial;

    protected override IFullScreenAd? Advertisement
    {
        get => interstitialAd;
        set => interstitialAd = value;
    }

    public override void LoadContents() => RequestAdvertisement();

    public override Task<bool> Display() => ShowAdvertisement(null);

    public override Task Hide()
    {
        DestroyAdInstance();
        // Marks the object disposed, so a load still under way destroys its advertisement on
        // arrival instead of storing it.
        Dispose();
        return Task.CompletedTask;
    }

    protected override void OnDispose() => DestroyAdInstance();
}
