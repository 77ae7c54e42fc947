using Constants;
using Extensions;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Citadel;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Orbelin.Client.Tutorial;

/// <summary>Introduces the citadel, has the clan named, shows facilities and staff, and leads to the shop.</summary>
public sealed class CitadelTutorialController
    : TutorialControllerBase<CitadelTutorialController, CitadelTutorialController.Focus>
{
    private const float StaffTabDepth = 40;

    // In the name plate's column: the tab panel beside it holds the lists that the talks are about.
    internal static readonly TalkPlace Place = new(new(-820, -65), 460);

    // The staff list runs down to the footer, and its last row's words lie just above the shop button: the tip
    // reaches into the button's picture, so that the arrow rises no higher than the list's frame.
    private static readonly Vector2 FooterOffset = new(0, 6);

    private UIButton editButton = null!;
    private CitadelView citadelView = null!;
    private NaviCharacterController naviCharacterController = null!;
    private CitadelViewModel viewModel = null!;
    private TutorialNavigation navigationStaff = null!;

    public enum Focus
    {
        None,
        CranNameEdit,
        CranNameEditWindow,
        CranNameEditResultWindow,
        FacilityTab,
        GuildStaffTab,
        FooterShopButton,
    }

    public static HashSet<TutorialStep> GetTargetSteps() =>
    [
        TutorialStep.Citadel_Intro,
        TutorialStep.Citadel_CranNameEdit,
        TutorialStep.Citadel_NaviFacility,
        TutorialStep.Citadel_NaviGuildStaff,
    ];

    /// <summary>The scene's parts that the routines use.</summary>
    internal CitadelTutorialController Attach(CitadelView view, FooterView footer)
    {
        (citadelView, editButton, naviCharacterController) =
            (view, view.CranNameEditButton, view.NaviCharacterController);
        UpdateFocusId(Focus.CranNameEdit, view.CranNameEditButton.FocusId());
        UpdateFocusId(Focus.FacilityTab, view.FacilityTab.FocusId());
        UpdateFocusId(Focus.GuildStaffTab, view.GuildStaffTab.FocusId());
        UpdateFocusId(Focus.FooterShopButton, footer.FocusIdOf(Scenes.Shop));
        return this;
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    protected override void OnInitialize()
    {
        viewModel = (CitadelViewModel)citadelView.GetComponentInParent<Modules.View.IViewRoot>()!.GetViewModel();
        AddProcess(TutorialStep.Citadel_Intro, Intro);
        AddProcess(TutorialStep.Citadel_CranNameEdit, CranNameEdit);
        AddProcess(TutorialStep.Citadel_NaviFacility, NaviFacility);
        AddProcess(TutorialStep.Citadel_NaviGuildStaff, NaviGuildStaff);
    }

    protected override Task OnPrepare(CancellationToken cancelToken)
    {
        var step = TutorialManager.Instance.Step;

        // The navigation speaks in the navigator's place while the tutorial runs here.
        naviCharacterController.Owner.SetActive(false);
        navigationStaff = CreateNavigation(navigationStaff, Place);
        if (step == TutorialStep.Citadel_NaviFacility)
        {
            citadelView.SetTab(TabType.Facility, setup: false);
        }
        else if (step == TutorialStep.Citadel_NaviGuildStaff)
        {
            citadelView.SetTab(TabType.GuildStaff, setup: false);
        }

        return navigationStaff.Setup();
    }

    public async Task Intro()
    {
        await Talk(Lines.Citadel_Intro_Navigation_1, Lines.Citadel_Intro_Navigation_2);
        TutorialManager.Instance.Next();
        await Pause();
    }

    public async Task CranNameEdit()
    {
        await Talk(PointAtEditButton, Lines.CranNameEdit_Navigation_1, Lines.CranNameEdit_Navigation_2);
        SetFocus(Focus.CranNameEdit);
        PointAtEditButton();
        // A lesson left here waits on for no window: the next visit's window comes only with its own lesson, which
        // does the same to it, and the lesson left ends at its first wait for a frame below.
        var window = await WaitCurrentWindow<ChangeCranNameWindow>(exactly: true, CancellationToken.None);
        ReleaseFocus(Focus.CranNameEdit);
        HideCursor();
        navigationStaff.HideTalk();
        await WaitWindowOpen(window);
        RegisterFocus(Focus.CranNameEditWindow, window);

        // The window is left only by naming the clan.
        window.CloseButton.interactable = false;
        await PointTheWayToANewName(window);
        ReleaseFocus(Focus.CranNameEditWindow);
        TutorialManager.Instance.Next();

        // The window closes only once the name has been answered, after any error dialog of the backend, and the
        // result dialog opens right after the close, before the frame in which the wait above sees it: one of them is
        // already current here.
        var dialog = await WaitCurrentWindow<CommonDialog>(exactly: false, CancellationToken.None);
        RegisterFocus(Focus.CranNameEditResultWindow, dialog);
        await dialog.Wait();
        await Talk(
            () => PointAtTab(citadelView.FacilityTab),
            Lines.CranNameEdit_Navigation_3,
            Lines.CranNameEdit_Navigation_4);
        await Pause();
    }

    public async Task NaviFacility()
    {
        await ChooseTab(Focus.FacilityTab, citadelView.FacilityTab, TabType.Facility);
        await Talk(
            () => PointAtTab(citadelView.GuildStaffTab),
            Lines.Citadel_NaviFacility_Navigation_1,
            Lines.Citadel_NaviFacility_Navigation_2,
            Lines.Citadel_NaviFacility_Navigation_3);
        TutorialManager.Instance.Next();
        await Pause();
    }

    public async Task NaviGuildStaff()
    {
        await ChooseTab(Focus.GuildStaffTab, citadelView.GuildStaffTab, TabType.GuildStaff);
        await Talk(
            PointAt(Focus.FooterShopButton, CursorType.Down, FooterOffset),
            Lines.Citadel_NaviGuildStaff_Navigation_1,
            Lines.Citadel_NaviGuildStaff_Navigation_2,
            Lines.Citadel_NaviGuildStaff_Navigation_3,
            Lines.Citadel_NaviGuildStaff_Navigation_4);
        TutorialManager.Instance.Next();
        SetFocus(Focus.FooterShopButton);
        SetCursor(Focus.FooterShopButton, CursorType.Down, FooterOffset);
        await WaitTransition(Scenes.Shop, DestroyToken);
        ReleaseFocus(Focus.FooterShopButton);
        HideCursor();
    }

    private async Task ChooseTab(Focus tab, UIButton button, TabType type)
    {
        SetFocus(tab);
        PointAtTab(button);
        await Frame.Until(() => viewModel.CurrentTab == type);
        ReleaseFocus(tab);
        HideCursor();
    }

    /// <summary>
    /// Points at the field until it holds a name that may be given, then at the button that gives it; completes once
    /// the window has closed.
    /// </summary>
    private async Task PointTheWayToANewName(ChangeCranNameWindow window)
    {
        var closed = window.Wait();
        bool? ready = null;
        while (!closed.IsCompleted)
        {
            if (window.ChangeButton.interactable != ready)
            {
                ready = window.ChangeButton.interactable;
                PointIntoNameWindow(window, ready.Value);
            }

            await Frame.Next(DestroyToken);
        }

        HideCursor();
        await closed;
    }

    // Both from beneath, where no words lie: at the field's right, past the buttons, since the message above runs
    // across the whole window in the longer languages; then at the button, clear of the field.
    private void PointIntoNameWindow(ChangeCranNameWindow window, bool ready)
    {
        if (ready)
        {
            SetCursorAtEdge(window.ChangeButton.Owner, CursorType.Up);
        }
        else
        {
            var field = window.NameField.Owner;
            SetCursorAtEdge(field, CursorType.Up, along: field.Transform.Size.X * 0.4f);
        }
    }

    private void PointAtEditButton() => SetCursor(editButton.Owner, CursorType.Up, new Vector2(0, -55));

    // The facilities tab is asked for while the adventurers are shown, whose one hero stands at the list's left, so
    // the pointer rises from beneath it: from above, it lay over the oil counter. The staff tab is asked for over the
    // facilities: from beneath the pointer would lie on the first row of the list, and from above on the crystal
    // counter, so it points from the left, over the empty end of the facilities tab.
    private void PointAtTab(UIButton tab)
    {
        if (tab == citadelView.FacilityTab)
        {
            SetCursorAtEdge(tab.Owner, CursorType.Up);
        }
        else
        {
            SetCursorFromLeft(tab.Owner, StaffTabDepth);
        }
    }

    // Lines end only at taps on this lesson's own overlay: the lesson of a scene that is gone stays in them, and
    // neither grants nor moves the step.
    private Task Talk(params Lines[] keys) =>
        navigationStaff.TalkRight(Texts(keys), CancellationToken.None);

    /// <summary>A talk whose last line asks for a control: the pointer shows it with that line.</summary>
    private Task Talk(Action pointing, params Lines[] keys) =>
        navigationStaff.TalkRight(Texts(keys), CancellationToken.None, pointing);

    private async Task Pause()
    {
        navigationStaff.HideTalk();
        await LockInput();
    }
}
