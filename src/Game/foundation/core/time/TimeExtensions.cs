namespace Extensions;

public static class TimeExtensions
{
    /// <summary>A date of unspecified kind counts as local. One before 1970 wraps round.</summary>
    public static ulong ToUnixTime(this DateTime date, UnixTimeConvert type)
    {
        var ticks = (Clock.ToUtc(date) - DateTime.UnixEpoch).Ticks;
        return unchecked((ulong)(type switch
        {
            UnixTimeConvert.Milliseconds => ticks / TimeSpan.TicksPerMillisecond,
            UnixTimeConvert.Seconds => ticks / TimeSpan.TicksPerSecond,
            UnixTimeConvert.Minutes => ticks / TimeSpan.TicksPerMinute,
            _ => 0,
        }));
    }

    /// <summary>The moment as a UTC date.</summary>
    public static DateTime UnixTimeToDateTime(this ulong unixTime, UnixTimeConvert type) =>
        type switch
        {
            UnixTimeConvert.Milliseconds => DateTime.UnixEpoch.AddMilliseconds(unixTime),
            UnixTimeConvert.Seconds => DateTime.UnixEpoch.AddSeconds(unixTime),
            UnixTimeConvert.Minutes => DateTime.UnixEpoch.AddMinutes(unixTime),
            _ => DateTime.MinValue,
        };

    public static DateTime UnixTimeToDateTime(this long unixTime, UnixTimeConvert type) =>
        unchecked((ulong)unixTime).UnixTimeToDateTime(type);

    public static TimeSpan To(this DateTimeOffset from, DateTimeOffset to) => to - from;

    /// <summary>Whether <paramref name="amount"/> is the shorter of the two.</summary>
    public static bool IsShorterThan(this TimeSpan timeSpan, TimeSpan amount) => amount < timeSpan;

    /// <summary>Whether <paramref name="amount"/> is the longer of the two.</summary>
    public static bool IsLongerThan(this TimeSpan timeSpan, TimeSpan amount) => amount > timeSpan;
}
