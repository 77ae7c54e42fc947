/*
 * Checks the list of live advertisements that AdMobManager keeps: null before Initialize, then
 * holding what was requested, in the order of the requests, until an advertisement is disposed.
 */
using Orbelin.Client.AdMob;

namespace Game.Tests.Features;

public sealed class AdMobManagerTests : HostedTests
{
    [Fact]
    public void Advertisements_are_handed_out_once_the_network_has_started_and_let_go_when_disposed()
    {
        var manager = AdMobManager.Instance;
        Assert.Null(manager.AdObjects);

        manager.Initialize();
        var rewarded = manager.RequestRewardedAd("unit");
        var interstitial = manager.RequestInterstitialAd("unit");
        Assert.Equal([rewarded, interstitial], manager.AdObjects!);

        rewarded.Dispose();
        Assert.Equal([interstitial], manager.AdObjects!);
    }
}
