/*
 * Runs the offer window through the last seconds before the day changes at four, reading the
 * countdown from its label.
 */
using Modules.TextData;
using Orbelin.Client.Feature.AdSense;

namespace Game.Tests.Features;

public sealed class AdSenseWindowTests
{
    [Fact]
    public void The_window_counts_down_to_four_in_the_morning_and_closes_itself_when_the_day_changes()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var now = game.Host.Clock.UtcNow;
        game.Host.Quit();
        // Lands on 03:59:20 UTC of the next date, 40 seconds short of the change.
        game.Host.Clock.Advance(now.Date.AddDays(1).AddHours(4).AddSeconds(-40) - now);
        game.Restart();
        while (game.TopWindow is not null)
        {
            game.PressBack();
        }

        game.Click(TextData.Home.ButtonAdsense);
        var left = SecondsLeft(game);
        // More than 10 must be left, so that the next step still ends before the change.
        Assert.InRange(left, 11, 40);

        game.Host.StepSeconds(10.1);
        Assert.Equal(left - 10, SecondsLeft(game));

        // Together with the 10.1 seconds already run, this ends 1.1 seconds past the countdown
        // first read.
        game.Hurry(() => game.Host.StepSeconds(left - 9));
        Assert.Empty(game.FindAll<AdSenseWindow>());
    }

    /// <summary>Reads the label, which must say less than a minute in hours, minutes and seconds.</summary>
    private static int SecondsLeft(TestGame game)
    {
        var shown = Enumerable.Range(0, 60).Where(seconds =>
            game.Shows(TextData.Home.AdsenseWindow_ResetTime, $"00:00:{seconds:D2}"));
        return Assert.Single(shown);
    }
}
