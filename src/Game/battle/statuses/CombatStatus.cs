using Extensions;

namespace Orbelin.Battle;

public abstract class CombatStatus(BattleUnit from, BattleUnit to, int? time) : LifetimeDisposable, ICombatStatus
{
    // The turn in which a status lands counts as one, and it must outlast that.
    private const int ShortestTime = 2;

    /// <summary>The unit that caused it.</summary>
    public BattleUnit From { get; } = from;

    /// <summary>The unit that it lies on.</summary>
    public BattleUnit To { get; } = to;

    public int? Time { get; protected set; } = time;

    public void TimeDecrement()
    {
        if (Time > 0 && --Time == 0)
        {
            OnExpire();
        }
    }

    protected static int? AtLeastShortest(int? time) => time < ShortestTime ? ShortestTime : time;

    protected static int RandomUpTo(int maxTime) =>
        RandomUtility.RandomInRange(ShortestTime, Math.Max(ShortestTime, maxTime));

    /// <summary>Stops listening.</summary>
    protected virtual void OnExpire() => Disposable.Clear();

    protected void AfterEachAction(Action act) => BattleUnitEvent.Instance.OnAfterActionAsObservable()
        .Where(unit => unit == To)
        .Subscribe(_ => act())
        .AddTo(Disposable);
}
