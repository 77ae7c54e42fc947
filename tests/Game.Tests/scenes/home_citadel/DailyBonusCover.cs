using Orbelin.Client.LoginBonus;
using Orbelin.Client.Module.LoadingScreen;

namespace Game.Tests.HomeCitadel;

/// <summary>Home's cover lifting over a daily bonus, which must stand over home in every frame that shows it.</summary>
internal static class DailyBonusCover
{
    public static CanvasGroup Cover => LoadingScreen.Instance!.GetComponentInChildren<CanvasGroup>()!;

    /// <summary>Steps until the cover is gone, failing in the first frame that shows home without the bonus.</summary>
    public static LoginBonusWindow? LiftOverTheBonus(TestGame game, CanvasGroup cover)
    {
        LoginBonusWindow? bonus = null;
        game.Host.StepUntil(
            () =>
            {
                bonus = game.FindAll<LoginBonusWindow>().SingleOrDefault();
                Assert.False(
                    cover.Alpha < 1 && bonus is null,
                    $"Home shows through the cover at {cover.Alpha:F2} with the daily bonus still to come.");
                return !cover.Owner.ActiveSelf;
            },
            description: "home uncovered");
        return bonus;
    }
}
