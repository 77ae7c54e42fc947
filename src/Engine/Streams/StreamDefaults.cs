/*
 * Install puts two adapters and an exception handler into R3's static defaults. The adapters hold
 * no state and look up the current frame count, frame provider and scaled time at each call, so
 * one installation follows whichever game is current.
 */
using R3;

namespace Engine;

/// <summary>R3's defaults are process-wide, so ours hand each call on to the game that makes it.</summary>
internal static class StreamDefaults
{
    public static void Install()
    {
        ObservableSystem.DefaultFrameProvider = new CurrentFrames();
        ObservableSystem.DefaultTimeProvider = new CurrentTime();
        ObservableSystem.RegisterUnhandledExceptionHandler(Report);
    }

    private static void Report(Exception exception)
    {
        // Cancellation is an ordinary way for work to end, so it is not logged.
        if (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
    }

    private sealed class CurrentFrames : FrameProvider
    {
        public override long GetFrameCount() => Time.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) =>
            Frame.Provider(FramePhase.Waits).Register(callback);
    }

    private sealed class CurrentTime : TimeProvider
    {
        /// <summary>
        /// Gives the unit of GetTimestamp: at 10,000,000 ticks to a second, a difference of
        /// 5,000,000 reads as half a second.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Runtime.Current.ScaledTime.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => Clock.UtcNow;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            Runtime.Current.ScaledTime.CreateTimer(callback, state, dueTime, period);
    }
}
