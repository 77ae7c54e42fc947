using Extensions;

namespace Modules.TimeUtil;

/// <summary>A clock that runs on from a given date in real time, whatever is done to the device's clock.</summary>
public abstract class TimeManager<T> : Singleton<T>
    where T : TimeManager<T>
{
    private DateTime baseTime;
    private float startTime;

    public DateTime Now => GetNowTime();

    public void Set(DateTime baseTime)
    {
        this.baseTime = baseTime;
        startTime = (float)Time.Realtime;
    }

    public DateTime GetNowTime() => baseTime.AddSeconds(Time.Realtime - startTime);

    /// <summary>Sends once, in the first frame that is not before the time.</summary>
    public Observable<Unit> Notice(DateTime noticeTime) =>
        Observable.EveryUpdate().Where(_ => Now >= noticeTime).Take(1);
}
