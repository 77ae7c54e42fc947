using Extensions;

namespace Orbelin.Client.Utility;

/// <summary>Local time, and the moment at which a new game day begins.</summary>
public static class TimeUtility
{
    public static readonly int DateChangeHour = 4;

    public static DateTime ToLocalTime(ulong unixTime) =>
        Clock.ToLocal(unixTime.UnixTimeToDateTime(UnixTimeConvert.Seconds));

    /// <summary>Drops the fraction of a second.</summary>
    public static DateTime ToLocalTime(DateTime time) => ToLocalTime(time.ToUnixTime(UnixTimeConvert.Seconds));

    public static DateTime FirstDayOfThisWeek(DateTime dateTime, DayOfWeek weekOfStart) =>
        dateTime.AddDays(weekOfStart - dateTime.DayOfWeek);

    /// <summary>The next daily change, always later than the given time: equal for moments of one game day.</summary>
    public static DateTime GetDateChangeTime(DateTime localTime) =>
        localTime.Date.AddDays(localTime.Hour < DateChangeHour ? 0 : 1).AddHours(DateChangeHour);
}
