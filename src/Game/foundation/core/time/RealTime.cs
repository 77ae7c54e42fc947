using Extensions;

namespace Modules.TimeUtil;

/// <summary>Real seconds, which no time scale affects.</summary>
public sealed class RealTime : Singleton<RealTime>
{
    private double realTime;
    private float realDelta;

    private RealTime()
    {
    }

    /// <summary>Since the start, as of the last update.</summary>
    public static float time => (float)Instance.realTime;

    /// <summary>Between the last two updates; at most 1.</summary>
    public static float deltaTime => Instance.realDelta;

    public static float realtimeSinceStartup => (float)Time.Realtime;

    protected override void OnCreate()
    {
        realTime = Time.Realtime;
        Frame.Every(FramePhase.Waits, UpdateTime).AddTo(Disposable);
    }

    private void UpdateTime()
    {
        realDelta = (float)Math.Clamp(Time.Realtime - realTime, 0, 1);
        realTime = Time.Realtime;
    }
}
