using Extensions;

namespace Modules.TimeUtil;

/// <summary>Real seconds, which no time scale affects.</summary>
public sealed class RealTime : Singleton<RealTime>
{
    private float realTime;
    private float realDelta;

    private RealTime()
    {
    }

    /// <summary>Since the start, as of the last update.</summary>
    public static float time => EngineUtility.IsPlaying ? Instance.realTime : realtimeSinceStartup;

    /// <summary>Between the last two updates; at most 1.</summary>
    public static float deltaTime => EngineUtility.IsPlaying ? Instance.realDelta : 0;

    public static float realtimeSinceStartup => (float)Time.Realtime;

    protected override void OnCreate()
    {
        realTime = (float)Time.Realtime;
        Frame.Every(FramePhase.Waits, UpdateTime).AddTo(Disposable);
    }

    public void UpdateTime()
    {
        var now = (float)Time.Realtime;
        realDelta = Math.Clamp(now - realTime, 0, 1);
        realTime = now;
    }
}
