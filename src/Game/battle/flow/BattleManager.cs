using Extensions;
using Modules.ApplicationEvent;

namespace Orbelin.Battle;

/// <summary>Runs the floors of one quest: for each a setup, turns until one side has fallen, and a finish.</summary>
public sealed partial class BattleManager : Singleton<BattleManager>
{
    // Named by the screen before the run.
    private ulong[] userCharacterIds = null!;
    private OrderedDictionary<BattleStep, BattleController> controllers = null!;
    private int turn = 1;
    private uint missionTotalTakeDamage;

    /// <summary>The running auto-advance loop, or none.</summary>
    private IDisposable? autoPlayDisposable;

    private Subject<BattleStep>? onStepChanged;
    private Subject<int>? onTurnChanged;
    private Subject<Unit>? onRequestPauseMenu;
    private readonly CancellationTokenSource lifetime = new();

    private BattleManager()
    {
    }

    /// <summary>A pending request for the next message of the log.</summary>
    public bool ReqestNext { get; set; }

    /// <summary>While set, the auto mode asks for nothing.</summary>
    public bool IsWindowOpen { get; set; }

    /// <summary>False during a turn's opening and recovery, which make no sound.</summary>
    public bool InBattle { get; internal set; }

    public bool IsRetire { get; private set; }

    public AutoModeType AutoMode { get; private set; }

    public BattleStep Step { get; private set; }

    /// <summary>1 before a floor's first turn, and from then on one above the turn in play.</summary>
    public int Turn => turn;

    /// <summary>Cancelled by the release. Every wait of the run takes it.</summary>
    internal CancellationToken Lifetime => lifetime.Token;

    public Observable<BattleStep> OnStepChangedAsObservable() => onStepChanged ??= new();

    public Observable<int> OnTurnChangedAsObservable() => onTurnChanged ??= new();

    /// <summary>Sends when the player comes back to the game.</summary>
    public Observable<Unit> OnRequestPauseMenuAsObservable() => onRequestPauseMenu ??= new();

    public Task Initialize()
    {
        foreach (var controller in controllers.Values)
        {
            controller.Initialize();
        }

        ApplicationEventHandler.OnResumeAsObservable()
            .Subscribe(_ => onRequestPauseMenu?.OnNext(Unit.Default))
            .AddTo(Disposable);
        return Task.CompletedTask;
    }

    public Task Prepare()
    {
        AutoMode = PlayData.AutoMode;
        IsRetire = false;
        missionTotalTakeDamage = 0;
        SetStep(BattleStep.Setup);
        return Task.CompletedTask;
    }

    /// <summary>Runs the steps until the exit. Releasing the manager cancels it.</summary>
    public async Task Execute()
    {
        SetStep(BattleStep.Setup);
        SetAutoMode(AutoMode);

        while (GetCurrentController() is { } controller)
        {
            await controller.Prepare();
            await controller.Execute();
            await Frame.Next(Lifetime);
        }
    }

    /// <summary>Gives up: the turn ends at its next check, and the floor's drops are still granted.</summary>
    public void RequestRetire()
    {
        if (!IsRetire)
        {
            StopAutoPlay();
            IsRetire = true;
        }
    }

    /// <summary>The controller whose class is T itself; none for a class that no step has, such as the base.</summary>
    public T? GetController<T>()
        where T : BattleController => controllers.Values.FirstOrDefault(each => each.GetType() == typeof(T)) as T;

    public BattleController[] GetAllControllers() => [.. controllers.Values];

    public BattleController? GetCurrentController() => controllers.GetValueOrDefault(Step);

    public void SetStep(BattleStep step)
    {
        if (step != Step)
        {
            Step = step;
            onStepChanged?.OnNext(step);
        }
    }

    public void ResetTurn() => SetTurn(1);

    public void SetNextTurn() => SetTurn(Turn + 1);

    protected override void OnCreate()
    {
        controllers = new()
        {
            [BattleStep.Setup] = new BattleSetupController().AddTo(Disposable),
            [BattleStep.Main] = new BattleMainController().AddTo(Disposable),
            [BattleStep.Finish] = new BattleFinishController().AddTo(Disposable),
        };

        BattleUnitEvent.Instance.OnUnitDamageAsObservable().Subscribe(MissionUpdateTakeDamage).AddTo(Disposable);
        OnTurnChangedAsObservable().Subscribe(_ => ApplyMissionTakeDamage()).AddTo(Disposable);
    }

    // The release ends the run where it stands: its waits, its auto play and its subscriptions.
    protected override void OnRelease()
    {
        lifetime.Cancel();
        Dispose();
    }

    private void SetTurn(int value)
    {
        turn = value;
        onTurnChanged?.OnNext(value);
    }
}
