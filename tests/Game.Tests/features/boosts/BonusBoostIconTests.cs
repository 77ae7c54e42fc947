/*
 * Checks how the boost icon words its remaining time, by setting a time span on a fresh icon and
 * reading its text.
 */
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.BonusBoost;

namespace Game.Tests.Features;

public sealed class BonusBoostIconTests : IDisposable
{
    private readonly TestHost host = SkinHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Units are cut, not rounded: 7199 s is 1 h 59 min 59 s and reads as 1 hour. Hours are the
    /// largest unit, so 90,000 s reads as 25 hours, and -3 s is shown as 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(7199, TextData.Common.Time_Hours, 1)]
    [InlineData(90_000, TextData.Common.Time_Hours, 25)]
    [InlineData(88_200, TextData.Common.Time_Hours, 24)]
    [InlineData(3599, TextData.Common.Time_Minutes, 59)]
    [InlineData(59, TextData.Common.Time_Seconds, 59)]
    [InlineData(0, TextData.Common.Time_Seconds, 0)]
    [InlineData(-3, TextData.Common.Time_Seconds, 0)]
    public void The_time_left_is_told_in_its_largest_whole_unit_and_never_below_zero(
        int seconds,
        TextData.Common unit,
        int figure)
    {
        var icon = BonusBoostIcon.Template.Create();

        icon.SetTime(TimeSpan.FromSeconds(seconds));

        Assert.Equal(TextData.Format(unit, figure), icon.GetComponentInChildren<UIText>()!.text);
    }
}
