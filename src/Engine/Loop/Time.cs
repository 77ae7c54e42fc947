namespace Engine;

/// <summary>The time of the frame loop, in seconds. <see cref="Clock"/> has the time of day.</summary>
public static class Time
{
    public static long FrameCount => Runtime.Current.FrameCount;

    public static float Delta => Runtime.Current.ScaledTime.Delta;

    public static float UnscaledDelta => Runtime.Current.UnscaledTime.Delta;

    public static double Elapsed => Runtime.Current.ScaledTime.Seconds;

    public static double UnscaledElapsed => Runtime.Current.UnscaledTime.Seconds;

    /// <summary>Real time since the start, suspensions and the machine's sleep included.</summary>
    public static double Realtime => Runtime.Current.Realtime;

    public static float Scale
    {
        get => Runtime.Current.TimeScale;
        set => Runtime.Current.TimeScale = Math.Max(0, value);
    }

    /// <summary>For stream timers that ignore <see cref="Scale"/>; by default they follow it.</summary>
    public static TimeProvider Unscaled => Runtime.Current.UnscaledTime;
}
