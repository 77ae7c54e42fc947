namespace Engine;

/// <summary>The device's time of day and time zone, as the host gives them.</summary>
public static class Clock
{
    public static TimeProvider Provider => Runtime.CurrentOrNull?.Options.Clock ?? TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => ToLocal(UtcNow);

    public static TimeZoneInfo TimeZone => Provider.LocalTimeZone;

    /// <summary>A time of unspecified kind is taken as universal.</summary>
    public static DateTime ToLocal(DateTime time)
    {
        if (time.Kind == DateTimeKind.Local)
        {
            return time;
        }

        var local = TimeZoneInfo.ConvertTimeFromUtc(time, TimeZone);
        return DateTime.SpecifyKind(local, DateTimeKind.Local);
    }

    /// <summary>A time of unspecified kind is taken as local.</summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
        {
            return time;
        }

        var offset = TimeZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
