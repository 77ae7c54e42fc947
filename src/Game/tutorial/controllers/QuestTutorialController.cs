using Constants;
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Orbelin.Client.Tutorial;

/// <summary>The quest scene's part of the tutorial: the first quest, its party, and the tutorial's end.</summary>
public sealed class QuestTutorialController
    : TutorialControllerBase<QuestTutorialController, QuestTutorialController.Focus>
{
    private const float FinishDialogWidth = 950;

    // From the left, in the row's empty room: above the button lies the row of the quest's facts, its Lamp Oil.
    private const float StartButtonDepth = 6;

    internal static readonly TalkPlace Place = new(new(-750, -65));

    // Under the list, clear of the detail panel that opens on the right once a quest is chosen.
    internal static readonly TalkPlace DetailPlace = new(new(-800, -65), 540);

    // In the party window's empty room, right of its one candidate.
    internal static readonly TalkPlace PartyPlace = new(new(650, -95));

    private NormalQuestDetailPanelView normalQuestDetailPanelView = null!;
    private NormalQuestScrollView normalQuestScrollView = null!;
    private NaviCharacterController naviCharacterController = null!;
    private QuestViewModel viewModel = null!;
    private TutorialNavigation navigationStaff = null!;
    private QuestScrollItemView? firstQuestItemView;
    private bool detailPanelShow;

    public enum Focus
    {
        None,
        QuestListItem,
        QuestStartButton,
        OrganizeUnit,
    }

    public static HashSet<TutorialStep> GetTargetSteps() => [TutorialStep.Quest_SetupExplore];

    /// <summary>Shows the closing dialog, whose button leads home, and completes once it has closed.</summary>
    public static async Task OpenTutorialFinishDialog()
    {
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Accept,
            TextData.Get(Lines.TutorialFinishDialog_Title),
            TextData.Get(Lines.TutorialFinishDialog_Message),
            FinishDialogWidth, isGlobal: false)!;
        dialog.AcceptButton.text = TextData.Get(Lines.TutorialFinishDialog_Button);

        dialog.AcceptButton.OnClick(() => SceneManager.Instance.Transition(
            new HomeSceneArgument(),
            registerHistory: false,
            LoadSceneMode.Additive));
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }

    /// <summary>The scene's parts that the routine uses.</summary>
    internal QuestTutorialController Attach(QuestView view)
    {
        var normal = view.ContentsView.NormalQuestTabContentView;
        (normalQuestDetailPanelView, normalQuestScrollView, naviCharacterController) =
            (normal.DetailPanelView, normal.ScrollView, view.NaviCharacterController);
        UpdateFocusId(Focus.QuestStartButton, normal.DetailPanelView.StartButtonFocus.FocusId);
        return this;
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    protected override void OnInitialize()
    {
        viewModel = (QuestViewModel)normalQuestDetailPanelView.GetComponentInParent<Modules.View.IViewRoot>()!
            .GetViewModel();
        viewModel.OnQuestSelectAsObservable()
            .Where(_ => TutorialManager.Instance.IsTutorial)
            .Subscribe(_ => detailPanelShow = true)
            .AddTo(this);
        AddProcess(TutorialStep.Quest_SetupExplore, SetupExplore);
    }

    protected override Task OnPrepare(CancellationToken cancelToken)
    {
        naviCharacterController.Owner.SetActive(false);
        firstQuestItemView = normalQuestScrollView.ListItems.First();
        UpdateFocusId(Focus.QuestListItem, firstQuestItemView.Owner.AddComponent<FocusTarget>().FocusId);

        navigationStaff = CreateNavigation(navigationStaff, Place);
        return navigationStaff.Setup();
    }

    public async Task SetupExplore()
    {
        await TalkRight(
            PointAtFirstQuest,
            Lines.Quest_SetupExplore_Navigation_1,
            Lines.Quest_SetupExplore_Navigation_2,
            Lines.Quest_SetupExplore_Navigation_3);
        await LockInput();

        // The panel can be neither put away nor turned to its drops until the party is chosen.
        normalQuestDetailPanelView.CloseButton.Owner.SetActive(false);
        normalQuestDetailPanelView.DropDetailButton.Owner.SetActive(false);
        SetFocus(Focus.QuestListItem);
        detailPanelShow = false;
        await Frame.Until(() => detailPanelShow);
        ReleaseFocus(Focus.QuestListItem);
        HideCursor();
        navigationStaff.HideTalk();
        navigationStaff.Stand(DetailPlace);
        await LockInput();
        await TalkRight(
            PointFromLeft(Focus.QuestStartButton, StartButtonDepth),
            Lines.Quest_SetupExplore_Navigation_4);
        await LockInput();
        SetFocus(Focus.QuestStartButton);
        PointFromLeft(Focus.QuestStartButton, StartButtonDepth)();
        await LockInput();

        var window = await WaitCurrentWindow<PartyOrganizeWindow>(exactly: true, DestroyToken);
        ReleaseFocus(Focus.QuestStartButton);
        HideCursor();
        window.SetTutorial(true);
        navigationStaff.HideTalk();
        navigationStaff.Stand(PartyPlace);
        await WaitWindowOpen(window);
        await LockInput();
        var row = window.ScrollView.ListItems.First();
        var cell = row.GetComponentsInChildren<PartyOrganizeGridScrollElementView>().First();
        await TalkLeft(
            () => PointAtCandidate(cell),
            Lines.Quest_SetupExplore_Navigation_5,
            Lines.Quest_SetupExplore_Navigation_6,
            Lines.Quest_SetupExplore_Navigation_7,
            Lines.Quest_SetupExplore_Navigation_8,
            Lines.Quest_SetupExplore_Navigation_9,
            Lines.Quest_SetupExplore_Navigation_10,
            Lines.Quest_SetupExplore_Navigation_11,
            Lines.Quest_SetupExplore_Navigation_12,
            Lines.Quest_SetupExplore_Navigation_13);
        await LockInput();

        var party = window.GetViewModel();
        UpdateFocusId(Focus.OrganizeUnit, cell.Owner.AddComponent<FocusTarget>().FocusId);
        SetFocus(Focus.OrganizeUnit);

        await Frame.Until(() => party.PartyMemberIds.Count > 0);
        ReleaseFocus(Focus.OrganizeUnit);
        HideCursor();

        // The first member is in, and the lesson with it: the next line names Auto-Fill, which is no longer grey.
        window.SetTutorial(false);
        await TalkLeft(Lines.Quest_SetupExplore_Navigation_14, Lines.Quest_SetupExplore_Navigation_15);

        // Granted in the stretch that stores the end, so that a restart cannot grant them twice.
        var supply = TutorialFinishSupplies;
        UserContentsManager.Instance.Add(supply.ContentType, supply.ContentId, supply.Amount);

        // The finish dialog leads home past the window's OK, and the party that the player chose goes with the end.
        party.SaveOrganize();
        TutorialManager.Instance.Finish();
        await OpenTutorialFinishDialog();
    }

    /// <summary>From beneath the item, into the list's empty room above the talk.</summary>
    private void PointAtFirstQuest() => SetCursorAtEdge(firstQuestItemView!.Owner, CursorType.Up);

    /// <summary>From beneath the cell, into the grid's empty room.</summary>
    private void PointAtCandidate(PartyOrganizeGridScrollElementView cell) =>
        SetCursorAtEdge(cell.Owner, CursorType.Up);

    /// <param name="pointing">Shows the pointer with the last line, which asks for what it points at.</param>
    private Task TalkRight(Action pointing, params Lines[] keys) =>
        navigationStaff.TalkRight(Texts(keys), CancellationToken.None, pointing);

    private Task TalkLeft(params Lines[] keys) =>
        navigationStaff.TalkLeft(Texts(keys), CancellationToken.None);

    /// <param name="pointing">Shows the pointer with the last line, which asks for what it points at.</param>
    private Task TalkLeft(Action pointing, params Lines[] keys) =>
        navigationStaff.TalkLeft(Texts(keys), CancellationToken.None, pointing);
}
