/*
 * Holds the running statuses of each unit and disposes them when they are removed, expire, are
 * cleared or their unit dies. Additions, removals, expiry and death are announced after the list
 * has changed, so subscribers read the new state. UpdateTime is to be called once per turn end.
 * Disposal belongs to this class once a status has been added.
 */
using Extensions;

namespace Orbelin.Battle;

/// <summary>Owns the statuses of every unit. A second one of a kind runs beside the first.</summary>
public sealed class BattleUnitCombatStatusManager : Singleton<BattleUnitCombatStatusManager>
{
    private readonly Dictionary<BattleUnit, List<ICombatStatus>> combatStatus = [];
    private Subject<BattleUnit>? onUpdateStatus;

    /// <summary>
    /// Listens for deaths from creation on, until Disposable is released.
    /// </summary>
    private BattleUnitCombatStatusManager() =>
        BattleUnitEvent.Instance.OnUnitDeadAsObservable().Subscribe(info => OnDead(info.unit)).AddTo(Disposable);

    /// <summary>Sends a unit that has gained or lost a status.</summary>
    public Observable<BattleUnit> OnUpdateStatusAsObservable() => onUpdateStatus ??= new();

    /// <summary>
    /// The live list, whereas GetStatus builds a new one for each call.
    /// </summary>
    public IReadOnlyList<ICombatStatus> GetAllStatus(BattleUnit unit) => Of(unit);

    public IReadOnlyList<T> GetStatus<T>(BattleUnit unit)
        where T : ICombatStatus => [.. Of(unit).OfType<T>()];

    /// <summary>
    /// Searches every unit's list, and gives null when no unit holds the status.
    /// </summary>
    public BattleUnit? FindUnit(ICombatStatus status) =>
        combatStatus.FirstOrDefault(pair => pair.Value.Contains(status)).Key;

    public void AddStatus(BattleUnit unit, ICombatStatus status)
    {
        Of(unit).Add(status);
        onUpdateStatus?.OnNext(unit);
        BattleLog.Log($"{unit.Group} {unit.Name} gains {status.GetType().Name}");
    }

    public void RemoveStatus(BattleUnit unit, ICombatStatus status)
    {
        // Only a status that was held is disposed, so removing it twice does no more than once.
        if (Of(unit).Remove(status))
        {
            status.Dispose();
            onUpdateStatus?.OnNext(unit);
            BattleLog.Log($"{unit.Group} {unit.Name} loses {status.GetType().Name}");
        }
    }

    /// <summary>Counts off the end of a turn.</summary>
    public void UpdateTime()
    {
        // Looping over a copy lets a subscriber bring in a new unit without breaking the loop.
        foreach (var (unit, statuses) in combatStatus.ToArray())
        {
            statuses.ForEach(status => status.TimeDecrement());
            var expired = statuses.FindAll(status => status.Time < 1);
            // Units that lost nothing are not announced, though their times have changed.
            if (expired.Count > 0)
            {
                // Expired statuses leave the list before they are disposed and announced.
                statuses.RemoveAll(expired.Contains);
                expired.ForEach(status => status.Dispose());
                onUpdateStatus?.OnNext(unit);
            }
        }
    }

    public void Clear()
    {
        // Disposes all before emptying the lists, and announces nothing.
        combatStatus.Values.ForEach(statuses => statuses.ForEach(status => status.Dispose()));
        combatStatus.Values.ForEach(statuses => statuses.Clear());
        combatStatus.Clear();
    }

    protected override void OnRefresh() => Clear();

    private void OnDead(BattleUnit unit)
    {
        // Looks the unit up directly, as Of would create a list for a unit that never had one.
        if (combatStatus.TryGetValue(unit, out var statuses))
        {
            // List.ForEach throws if the list changes meanwhile, so a Dispose must not add or
            // remove statuses of this unit.
            statuses.ForEach(status => status.Dispose());
            combatStatus.Remove(unit);
            onUpdateStatus?.OnNext(unit);
        }
    }

    private List<ICombatStatus> Of(BattleUnit unit) => combatStatus.GetOrAdd(unit, _ => []);
}
