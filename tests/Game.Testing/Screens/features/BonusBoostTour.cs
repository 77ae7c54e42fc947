using Orbelin.Client.Feature.BonusBoost;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Home;
using static Constants.BonusBoostConstants;

namespace Game.Testing.Screens;

/// <summary>Both boosts running on the guild hall, and what one of them does.</summary>
public sealed class BonusBoostTour : Tour
{
    protected override void Walk()
    {
        Game.Do(() =>
        {
            var now = SystemModel.Instance.LocalTime;
            UserBonusBoostModel.Instance.Add(BonusBoostType.ExpBoost, "Experience ×5", now.AddHours(3));
            UserBonusBoostModel.Instance.Add(
                BonusBoostType.ActionPointChargeBoost, "Action points ×2", now.AddMinutes(30));
        });
        Show<HomeScene>("Boosts");

        Game.Click(Game.Find<BonusBoostIcon>());
        Show<BonusBoostsWindow>();
    }
}
