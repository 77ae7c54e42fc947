namespace Engine.Testing;

/// <summary>A wall clock and a time zone that move only when a test moves them.</summary>
public sealed class ManualClock : TimeProvider
{
    private long utcTicks = new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc).Ticks;

    public DateTime UtcNow
    {
        get => new(Interlocked.Read(ref utcTicks), DateTimeKind.Utc);
        set => Interlocked.Exchange(ref utcTicks, value.Ticks);
    }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan span) => Interlocked.Add(ref utcTicks, span.Ticks);
}
