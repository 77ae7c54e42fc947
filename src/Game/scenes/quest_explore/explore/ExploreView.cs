/*
 * Drives the battle screen for ExploreScene, which calls Initialize, Prepare, StartExplore and
 * Leave in that order. Initialize connects the battle's events and the buttons, Prepare readies
 * the battle behind the wipe, and StartExplore sets the floor loop of ExploreBattle going. From
 * then on the battle leads: its hooks, turns and steps call back into this view, while the buttons
 * write the player's wishes to the battle manager. Leave cancels the token that the loop and the
 * hooks share.
 */
using Extensions;
using Modules.Animation;
using Modules.TextData;
using Modules.View;
using Orbelin.Battle;
using Orbelin.Battle.View;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Module.Window;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The battle screen. It answers the battle's hooks and holds the player's controls.</summary>
public sealed partial class ExploreView : ViewBase<ExploreViewModel>
{
    private UIButton screenButton = null!;
    private UIButton autoButton = null!;
    private EngineObject autoSpeed1Root = null!;
    private EngineObject autoSpeed2Root = null!;
    private UIButton menuButton = null!;
    private UIButton logHistoryButton = null!;
    private TransitionScreenView transitionScreenView = null!;
    private ExploreFloorView floorView = null!;
    private PartyView partyView = null!;
    private EnemyView enemyView = null!;
    private EngineObject mainRoot = null!;
    private ExploreResultView resultView = null!;
    private AnimationPlayer bossWarningAnim = null!;
    private BattleLogView logView = null!;
    private ExploreStorageView storageView = null!;
    private BattleBackgroundView backgroundView = null!;
    private DamageController damageController = null!;
    private UnitViewController unitViewController = null!;
    private StatusIconController statusIconController = null!;
    private Template<LogHistoryWindow> logHistoryWindowTemplate = null!;
    private Template<MenuWindow> menuWindowTemplate = null!;
    private LogHistoryWindow? logHistoryWindow;
    private MenuWindow? menuWindow;

    // Kept from the start: once the scene has released the battle, asking for it would make a new one.
    private BattleManager manager = null!;

    private static ExploreFloorManager Floors => ExploreFloorManager.Instance;

    public async Task Initialize()
    {
        manager = BattleManager.Instance;
        // Needed before any tween of the run is played: without an instance,
        // ExploreTweenController.Play kills the tween at once.
        ExploreTweenController.CreateInstance();
        Frame.Every(FramePhase.Update, UpdateWindowPause).AddTo(this);
        ViewModel.OnPhaseChangeAsObservable().Subscribe(OnPhaseChange).AddTo(this);
        manager.OnRequestPauseMenuAsObservable().Subscribe(_ => OpenMenuWindow().Forget(this)).AddTo(this);
        manager.OnTurnChangedAsObservable().Subscribe(OnBattleTurnChanged).AddTo(this);
        manager.OnStepChangedAsObservable().Subscribe(OnBattleStepChanged).AddTo(this);
        // Connected before the manager is initialized and run, so no hook is raised without a
        // listener.
        SubscribeHooks();

        screenButton.OnClick(OnClickScreenButton);
        autoButton.OnClick(OnClickAutoButton);
        menuButton.OnClick(OnClickMenuButton);
        logHistoryButton.OnClick(OnClickLogHistoryButton);

        logView.Initialize();
        storageView.Initialize();
        partyView.Initialize();
        enemyView.Initialize();
        damageController.Initialize();
        unitViewController.Initialize();
        statusIconController.Initialize();

        await manager.Initialize();
        await resultView.Initialize();
    }

    public async Task Prepare()
    {
        // Raises OnPhaseChange, which brings up the battle and hides the result from the start.
        ViewModel.SetPhase(ExplorePhase.Main);
        // Lasts for the whole run; Leave gives the equipment back.
        QuestModel.Instance.LendingEquipment(ViewModel.ExploreData.userCharacterIds);
        await manager.Prepare();
        // The same wipe that ends a battle, here with a length of 0.
        await Task.WhenAll(transitionScreenView.BattleIn(0), resultView.Prepare(), damageController.Prepare());
        SetAutoButtonText();
    }

    public void StartExplore()
    {
        var battle = ViewModel.ExploreBattle;
        // Hands over the run's data and floor before Execute, which needs both.
        battle.Setup(ViewModel.ExploreData);
        // Not awaited: the loop lasts as long as the run, and the scene's Enter has to return.
        // Leave ends it through the token.
        battle.Execute(ViewModel.CancelSource!.Token).Forget(this);
    }

    public void Enter() => StartExplore();

    public Task Leave()
    {
        // Stops the floor loop and lets a hook that is still in its wipe end there, instead of
        // writing to a battle that is about to be released.
        ViewModel.Cancel();
        QuestModel.Instance.ReleaseLendingEquipments();
        return Task.CompletedTask;
    }

    public async Task OpenMenuWindow()
    {
        // The request can come from the battle as well as from the button, so the checks stand
        // here: the button is on screen, the battle is in its main step, and no menu is open yet.
        if (!menuButton.Owner.ActiveInHierarchy || manager.Step != BattleStep.Main || menuWindow != null)
        {
            return;
        }

        // The callback stores the window before the wait ends, so a second request meanwhile stops
        // at the check above.
        await menuWindowTemplate.OpenAndWait(window => menuWindow = window);
        // Cleared once the menu has closed, so that it can be opened again.
        menuWindow = null;
    }

    public void OnClickMenuButton() => OpenMenuWindow().Forget(this);

    public void OnClickScreenButton()
    {
        // A tap asks for the next step only in manual play; in the auto modes it is ignored.
        if (manager.AutoMode == AutoModeType.None)
        {
            manager.ReqestNext = true;
        }
    }

    public void OnClickAutoButton()
    {
        var modes = Enum.GetValues<AutoModeType>();
        // Steps through the modes in the order of their values and wraps round: with three modes,
        // index 2 gives (2 + 1) % 3 = 0, the first again.
        var next = modes[(Array.IndexOf(modes, manager.AutoMode) + 1) % modes.Length];
        manager.SetAutoMode(next);
        SetAutoButtonText();
    }

    public void OnClickLogHistoryButton()
    {
        // Made on the first click and kept for later ones, unlike the menu, which is built anew
        // each time.
        logHistoryWindow ??= logHistoryWindowTemplate.CreateKept();
        PopupManager.Open(logHistoryWindow, isGlobal: false, inputProtect: true).Forget(this);
    }

    public void SetAutoButtonText()
    {
        var mode = manager.AutoMode;
        // Two labels cover all the modes; the arrows below tell the speeds apart, one for
        // AutoSpeed and two for AutoHighSpeed.
        autoButton.UIText!.text = TextData.Get(
            mode == AutoModeType.None ? TextData.Explore.ButtonAutoPlay : TextData.Explore.ButtonAutoPlaying);
        autoSpeed1Root.SetActive(mode == AutoModeType.AutoSpeed);
        autoSpeed2Root.SetActive(mode == AutoModeType.AutoHighSpeed);
    }

    /// <summary>Any window over the battle holds its automatic advance.</summary>
    public void UpdateWindowPause() => manager.IsWindowOpen = PopupManager.Instance!.Current != null;

    public void OnPhaseChange(ExplorePhase phase)
    {
        // Each root follows its own phase, so None hides both.
        mainRoot.SetActive(phase == ExplorePhase.Main);
        resultView.Owner.SetActive(phase == ExplorePhase.Result);
    }

    /// <summary>
    /// A new turn offers a save without forcing it, while a change of step forces one.
    /// </summary>
    public void OnBattleTurnChanged(int turn) => ViewModel.SaveChallengeQuestProgress(force: false);

    public void OnBattleStepChanged(BattleStep step) => ViewModel.SaveChallengeQuestProgress(force: true);

    /// <summary>The challenge's enemies as they were left, or null to build fresh ones.</summary>
    public ProgressEnemyData[]? CreateProgressEnemyData() =>
        QuestMaster.GetRecordByQuestId(ViewModel.QuestId).OrThrow().QuestTab == QuestTab.Challenge
            ? ChallengeProgress.Load(ViewModel.QuestId)
            : null;
}
