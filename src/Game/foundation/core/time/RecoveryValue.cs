namespace Modules.TimeUtil;

/// <summary>
/// A counter that refills by a fixed amount per interval, and that can be rebuilt from its two times alone.
/// </summary>
public sealed class RecoveryValue
{
    private double current;

    public RecoveryValue(
        float max, float recoveryInterval, float recoveryAmount, DateTime? lastRecoveryTime, DateTime? fullRecoveryTime)
    {
        Max = max;
        RecoveryInterval = recoveryInterval;
        RecoveryAmount = recoveryAmount;
        LastRecoveryTime = lastRecoveryTime;
        FullRecoveryTime = fullRecoveryTime;
        Current = fullRecoveryTime - lastRecoveryTime is { } remaining
            ? Math.Min(Max, Max - remaining.TotalSeconds / RecoveryInterval * RecoveryAmount)
            : Max;
    }

    /// <summary>Recovery stops at <see cref="Max"/>; only <see cref="SetValue"/> goes above it.</summary>
    public double Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>Seconds per recovery step.</summary>
    public double RecoveryInterval { get; set; }

    public double RecoveryAmount { get; set; }

    public DateTime? LastRecoveryTime { get; set; }

    public DateTime? FullRecoveryTime { get; set; }

    public double Max { get; set; }

    public bool IsMax => Max <= Current;

    /// <summary>Applies the recovery steps that are due.</summary>
    public void UpdateTime(DateTime currentTime)
    {
        if (IsMax || LastRecoveryTime is not { } lastStep)
        {
            LastRecoveryTime = currentTime;
            return;
        }

        for (var due = (currentTime - lastStep).TotalSeconds; due > RecoveryInterval; due -= RecoveryInterval)
        {
            if (IsMax)
            {
                Current = Max;
                LastRecoveryTime = null;
                FullRecoveryTime = null;
                return;
            }

            lastStep = Later(lastStep, RecoveryInterval);
            LastRecoveryTime = lastStep;
            Current = Math.Min(Max, Current + RecoveryAmount);
        }
    }

    /// <summary>Sets the value. The interval under way does not shorten the new full-recovery time.</summary>
    public void SetValue(double value, DateTime currentTime)
    {
        Current = value;
        FullRecoveryTime = IsMax
            ? null
            : Later(currentTime, (Max - Current) / RecoveryAmount * RecoveryInterval);
        LastRecoveryTime ??= currentTime;
    }

    public void SetMaxValue(double maxValue, DateTime currentTime)
    {
        Max = maxValue;
        SetValue(Current, currentTime);
    }

    public TimeSpan GetFullRecoveryTime(DateTime currentTime) =>
        !IsMax && FullRecoveryTime is { } full && full > currentTime ? full - currentTime : TimeSpan.Zero;

    public float GetRatio()
    {
        if (IsMax)
        {
            return 1f;
        }

        return Current == 0 ? 0f : (float)(Current / Max);
    }

    // The times are stored as whole seconds, so a rounding error of one tick could cost a second. A time out of the
    // calendar's range is refused as an argument out of range, however far out it lies.
    private static DateTime Later(DateTime time, double seconds) =>
        time.AddMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));
}
