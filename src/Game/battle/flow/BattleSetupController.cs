using Extensions;
using Modules.ReactiveExtension;
using Orbelin.Client.Master;
using static Constants.BattleConstants;
using static Constants.QuestConstants;

namespace Orbelin.Battle;

/// <summary>Readies a floor. The screen says which one in the prepare hook.</summary>
public sealed class BattleSetupController : BattleController
{
    private Subject<Unit>? onCreateEnemyUnits;
    private Subject<AsyncHandler>? onSetup;
    private Subject<AsyncHandler>? onFinish;

    public uint QuestId { get; set; }

    public uint Floor { get; set; }

    /// <summary>The floor holds a treasure and no fight, and ends the run.</summary>
    public bool IsTreasureFloor { get; set; }

    public ulong[] UserCharacterIds { get; set; } = null!;

    /// <summary>The enemies of a challenge that is taken up again.</summary>
    public ProgressEnemyData[]? ProgressEnemys { get; set; }

    private static BattleUnitManager Units => BattleUnitManager.Instance;

    public Observable<Unit> OnCreateEnemyUnitsAsObservable() => onCreateEnemyUnits ??= new();

    /// <summary>The first hook after the units are built, for making their views.</summary>
    public Observable<AsyncHandler> OnSetupAsObservable() => onSetup ??= new();

    /// <summary>The second hook, for opening the floor's log.</summary>
    public Observable<AsyncHandler> OnFinishAsObservable() => onFinish ??= new();

    public override void Initialize()
    {
        UserCharacterIds = [];
        ProgressEnemys = null;
    }

    public override async Task Execute()
    {
        BattleUnitEventManager.Instance.Initialize();
        Manager.ResetTurn();
        ClearModifiers();
        BattleUnitStatusFluctuationManager.Instance.Clear();

        if (IsTreasureFloor)
        {
            Manager.SetStep(BattleStep.Exit);
            return;
        }

        SetupFloorUnits();
        // A hook that nobody asked for is passed over.
        if (onSetup != null)
        {
            await Raise(onSetup, new AsyncHandler());
        }

        if (onFinish != null)
        {
            await Raise(onFinish, new AsyncHandler());
        }

        Manager.SetStep(BattleStep.Main);
    }

    /// <summary>Builds new enemies. The party is built once, and carries its wounds from floor to floor.</summary>
    public void SetupFloorUnits()
    {
        if (!Units.GetAllUnits().Any(unit => unit.Group == BattleGroup.Ally) && UserCharacterIds.Length > 0)
        {
            CreateAllyUnits();
        }

        CreateEnemyUnits();
        BattleUnitStatusStackManager.Instance.Clear();
        BattleUnitCombatStatusManager.Instance.Clear();
        BattleUnitConditionManager.Instance.Clear();
        BattleUnitAbnormalResistManager.Instance.Clear();
        Units.GetAllUnits().ForEach(unit => unit.SetExecute(true));
    }

    public void CreateAllyUnits() => Register(BattleUnitBuilder.BuildAllyUnit(UserCharacterIds));

    public void CreateEnemyUnits()
    {
        Units.GetAllUnits().Where(unit => unit.Group == BattleGroup.Enemy).ForEach(Units.Remove);

        var quest = QuestMaster.GetRecordByQuestId(QuestId).OrThrow();
        var statusScale = quest.QuestTab switch
        {
            QuestTab.Normal => BattleUnitBuilder.GetNormalQuestEnemyStatusScale(QuestId, Floor),
            QuestTab.Challenge => BattleUnitBuilder.GetChallengeQuestEnemyStatusScale(QuestId),
            _ => throw new NotImplementedException($"QuestTab : {quest.QuestTab} has no battle."),
        };

        var enemies = BattleUnitBuilder.BuildEnemyUnit(QuestId, Floor, statusScale, ProgressEnemys);
        if (enemies.Length == 0)
        {
            Debug.LogError($"Empty EnemyUnits\nDungeonId: {quest.DungeonId}\nFloor: {Floor}");
        }

        Register(enemies);
        onCreateEnemyUnits?.OnNext(Unit.Default);
    }

    private static void Register(BattleUnit[] units)
    {
        units.ForEach(Units.AddUnit);
        BattleUniqueName.SetUniqueName();
    }

    private static void ClearModifiers()
    {
        BattleUnitConditionManager.Instance.Clear();
        BattleUnitStatusStackManager.Instance.Clear();
        BattleUnitCombatStatusManager.Instance.Clear();
        BattleUnitAbnormalResistManager.Instance.Clear();
    }
}
