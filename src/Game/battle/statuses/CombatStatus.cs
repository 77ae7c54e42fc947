using Extensions;

namespace Orbelin.Battle;

public abstract class CombatStatus<T>(BattleUnit from, BattleUnit to, int? time) : LifetimeDisposable, ICombatStatus
{
    // The turn in which a status lands counts as one, and it must outlast that.
    private const int ShortestTime = 2;

    private int? time = time;

    /// <summary>The unit that caused it.</summary>
    public BattleUnit From { get; } = from;

    /// <summary>The unit that it lies on.</summary>
    public BattleUnit To { get; } = to;

    public virtual int? Time
    {
        get => time;
        protected set => time = value;
    }

    /// <summary>True while it still has turns to run, or runs without an end.</summary>
    protected bool IsRunning => Time is not < 1;

    public virtual void TimeDecrement()
    {
        if (Time is not { } old)
        {
            return;
        }

        Time = Math.Max(old - 1, 0);
        if (old >= 1 && Time == 0)
        {
            OnExpire();
        }
    }

    protected static int? AtLeastShortest(int? time) => time < ShortestTime ? ShortestTime : time;

    protected static int RandomUpTo(int maxTime) =>
        RandomUtility.RandomInRange(ShortestTime, Math.Max(ShortestTime, maxTime));

    protected virtual void OnExpire()
    {
    }

    protected void AfterEachAction(Action act) => BattleUnitEvent.Instance.OnAfterActionAsObservable()
        .Where(unit => unit == To && IsRunning)
        .Subscribe(_ => act())
        .AddTo(Disposable);
}
