/*
 * Starts two boosts directly in the user model, with texts and lengths from the AdSense master,
 * then shows them on the home scene and opens their window from an icon.
 */
using Modules.TextData;
using Orbelin.Client.Feature.BonusBoost;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Home;
using static Constants.AdSenseConstants;
using static Constants.BonusBoostConstants;

namespace Game.Testing.Screens;

/// <summary>Both boosts running on the guild hall, as their offers start them, and what one of them does.</summary>
public sealed class BonusBoostTour : Tour
{
    protected override void Walk()
    {
        Game.Do(() =>
        {
            Start(BonusBoostType.ExpBoost, AdSenseCategory.ExpBoost);
            Start(BonusBoostType.ActionPointChargeBoost, AdSenseCategory.ActionPointChargeBoost);
        });
        Show<HomeScene>("Boosts");

        Game.Click(Game.Find<BonusBoostIcon>());
        Show<BonusBoostsWindow>();
    }

    private static void Start(BonusBoostType type, AdSenseCategory category)
    {
        // Takes the first offer in master order; a category without one makes First throw.
        var offer = AdSenseMaster.GetAllRecords().First(record => record.Category == category);
        // An offer without a Time lasts one hour; with a Time of 3, a boost begun at 10:00 local
        // time ends at 13:00.
        var end = SystemModel.Instance.LocalTime.AddHours(offer.Time ?? 1);
        UserBonusBoostModel.Instance.Add(type, TextData.Get(offer.Description), end);
    }
}
