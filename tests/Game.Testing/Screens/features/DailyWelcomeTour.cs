using Modules.TextData;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.LoginBonus;

namespace Game.Testing.Screens;

/// <summary>The first visit of a new day: the day's bonus, then what the guild gathered meanwhile.</summary>
public sealed class DailyWelcomeTour : Tour
{
    protected override void Walk()
    {
        Game.Host.Quit();
        Game.Host.Clock.Advance(TimeSpan.FromHours(20));
        Game.Restart();
        Show<LoginBonusWindow>();
        Game.Click(TextData.Common.Close);
        Show<LeaveRewardWindow>();
    }
}
