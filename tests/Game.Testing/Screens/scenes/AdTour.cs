/*
 * Walks the advertisement offers from the home scene's button. The first offer is confirmed,
 * watched to its end and rewarded; the third is then confirmed too, which leads to the leave
 * reward window. The steps form one chain: each click needs the window that the step before it
 * left open.
 */
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.AdSense;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Home;

namespace Game.Testing.Screens;

/// <summary>The offers of the day, the stand-in that plays one, and what watching it brought.</summary>
public sealed class AdTour : Tour
{
    protected override void Walk()
    {
        Game.Click(TextData.Home.ButtonAdsense);
        Show<AdSenseWindow>();
        Game.Click(Game.FindAll<UIButton>(Game.FindAll<AdSenseReceiveView>()[0]).Single());
        Show<CommonDialog>("Watch");

        var watch = Game.Text(TextData.Home.AdsDisplayConfirmDialog_Button);
        Game.Host.Click(Game.Find<UIButton>(button => button.text == watch));
        Game.Host.StepUntil(() => Game.Shows(TextData.Home.AdsStandIn_Leave));
        Game.Host.StepSeconds(2.2);
        Show<HomeScene>("StandInAdvertisement", reachable: null);
        Game.Hurry(() => Game.Host.StepSeconds(5));
        Game.Settle();
        Show<CommonDialog>("Rewarded");
        Game.PressBack();

        // Single throws unless this third offer holds exactly one button.
        Game.Click(Game.FindAll<UIButton>(Game.FindAll<AdSenseReceiveView>()[2]).Single());
        Game.Click(TextData.Home.AdsDisplayConfirmDialog_Button);
        Show<LeaveRewardWindow>("AdBonus");
        Game.PressBack();
        Show<AdSenseWindow>("AfterViews");
    }
}
