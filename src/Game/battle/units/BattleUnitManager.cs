using Extensions;
using static Constants.BattleConstants;
using static Orbelin.Battle.BattleUnitEvent;

namespace Orbelin.Battle;

/// <summary>Owns the units of the run, the party first, and queues their deaths until they are settled.</summary>
public sealed class BattleUnitManager : Singleton<BattleUnitManager>
{
    private readonly List<BattleUnit> units = [];
    private readonly List<DeadEventInfo> deadEvents = [];
    private Subject<DeadEventInfo>? onAfterDead;

    private BattleUnitManager()
    {
    }

    public IReadOnlyList<DeadEventInfo> DeadEvents => deadEvents;

    /// <summary>Sends each death once it has been settled.</summary>
    public Observable<DeadEventInfo> OnAfterDeadAsObservable() => onAfterDead ??= new();

    public void AddUnit(BattleUnit unit) => units.Add(unit ?? throw new ArgumentException("unit is null"));

    public void Remove(BattleUnit unit) => units.Remove(unit);

    public BattleUnit[] GetAllUnits() => [.. units];

    /// <summary>Whether nobody of that side stands, as nobody does of an empty one.</summary>
    public bool CheckDestruction(BattleGroup group) => !units.Exists(unit => unit.Group == group && unit.IsAlive);

    public bool CheckDestruction() => CheckDestruction(BattleGroup.Enemy) || CheckDestruction(BattleGroup.Ally);

    public void InvokeAfterDeadEvent()
    {
        if (onAfterDead is { } stream)
        {
            deadEvents.ForEach(stream.OnNext);
        }
    }

    public void ClearDeadEvents() => deadEvents.Clear();

    protected override void OnCreate() =>
        BattleUnitEvent.Instance.OnUnitDeadAsObservable().Subscribe(deadEvents.Add).AddTo(Disposable);
}
