/*
 * Keeps temporary status additions in one flat list and sums them by unit, type and status on
 * request. Add returns the entry, which the caller needs later for Remove. Each change is stored
 * first and announced afterwards, so a subscriber that asks for the sums sees the new state.
 */
using Extensions;
using static Constants.StatusConstants;

namespace Orbelin.Battle;

public sealed class BattleUnitStatusFluctuationManager : BattleSingleton<BattleUnitStatusFluctuationManager>
{
    private readonly List<StatusFluctuation> fluctuations = [];
    /// <summary>
    /// Created by the first subscriber; changes before that are announced to nobody.
    /// </summary>
    private Subject<BattleUnit>? onChange;

    private BattleUnitStatusFluctuationManager()
    {
    }

    /// <summary>Sends a unit whose status has to be worked out again.</summary>
    public Observable<BattleUnit> OnChangeAsObservable() => onChange ??= new();

    public StatusFluctuation Add(StatusFluctuationType type, BattleUnit unit, StatusType statusType, int value)
    {
        var fluctuation = new StatusFluctuation(type, unit, statusType, value);
        fluctuations.Add(fluctuation);
        onChange?.OnNext(unit);
        return fluctuation;
    }

    public void Remove(StatusFluctuation fluctuation)
    {
        fluctuations.Remove(fluctuation);
        // Sent even if the entry was no longer in the list.
        onChange?.OnNext(fluctuation.Unit);
    }

    /// <summary>The sum for each status that has any.</summary>
    public IReadOnlyDictionary<StatusType, int> GetUnitFluctuation(BattleUnit unit, StatusFluctuationType type) =>
        fluctuations
            .Where(fluctuation => fluctuation.Unit == unit && fluctuation.Type == type)
            .GroupBy(fluctuation => fluctuation.StatusType, fluctuation => fluctuation.Value)
            .ToDictionary(values => values.Key, values => values.Sum());

    public void Clear()
    {
        // The units must be collected before the list is emptied. A unit with three entries is
        // announced once.
        var units = fluctuations.Select(fluctuation => fluctuation.Unit).Distinct().ToArray();
        fluctuations.Clear();
        units.ForEach(unit => onChange?.OnNext(unit));
    }
}
