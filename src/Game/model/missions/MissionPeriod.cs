using Orbelin.Client.Utility;
using static Constants.MissionConstants;

namespace Orbelin.Client.Model;

/// <summary>Daily missions renew at the daily change, weekly ones at that of Sunday, the others never.</summary>
internal static class MissionPeriod
{
    /// <summary>Whether the day or week that holds the moment is over.</summary>
    public static bool HasEnded(MissionCategory category, ulong unixTime)
    {
        var dayEnd = TimeUtility.GetDateChangeTime(TimeUtility.ToLocalTime(unixTime));
        DateTime? end = category switch
        {
            MissionCategory.Daily => dayEnd,
            MissionCategory.Weekly => TimeUtility.FirstDayOfThisWeek(dayEnd.AddDays(-1), DayOfWeek.Sunday).AddDays(7),
            _ => null,
        };
        return end <= SystemModel.Instance.LocalTime;
    }
}
