using Constants;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Client.Feature;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Scene.Gacha;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Orbelin.Client.Tutorial;

/// <summary>
/// The gacha scene's part of the tutorial: the ticket gacha's tab and its draw. The gacha's button lists hand it the
/// buttons of the tutorial gacha, which are made anew at every redraw.
/// </summary>
public sealed class GachaTutorialController
    : TutorialControllerBase<GachaTutorialController, GachaTutorialController.Focus>
{
    // On the stage, left of the offer panel whose tabs, heading and counters the talks are about.
    internal static readonly TalkPlace Place = new(new(-790, -95), 600);

    // The drawn cells stand where the talk begins, and once lifted they would cover its text.
    internal static readonly TalkPlace ResultPlace = new(new(800, -95));

    private static readonly Vector2 FooterOffset = new(0, 65);

    private GachaSelectButtonListView selectButtonListView = null!;
    private GachaAnimateView animateView = null!;
    private GachaResultView resultView = null!;
    private GachaViewModel viewModel = null!;
    private TutorialNavigation navigationStaff = null!;
    private GachaButtonView? drawButton;
    private bool gachaPlay;
    private bool gachaFinished;

    public enum Focus
    {
        None,
        TiketGachaTab,
        GachaButton,
        GachaResultWindow,
        CharacterDetailWindow,
        FooterCitadelButton,
    }

    public static HashSet<TutorialStep> GetTargetSteps() =>
        [TutorialStep.Gacha_BeforeGacha, TutorialStep.Gacha_ExecuteGacha];

    /// <summary>The scene's parts that the routines use.</summary>
    internal GachaTutorialController Attach(GachaView view)
    {
        (selectButtonListView, animateView, resultView) =
            (view.TopView.SelectButtonListView, view.AnimateView, view.ResultView);

        // Only the cells are lifted after the draw: the way back to the top page stays under the overlay.
        var cells = view.ResultView.ContentView.Owner.GetOrAddComponent<FocusTarget>();
        UpdateFocusId(Focus.GachaResultWindow, cells.FocusId);
        UpdateFocusId(Focus.FooterCitadelButton, view.FooterView.FocusIdOf(Scenes.Citadel));
        return this;
    }

    public void SetTutorialGachaTabButton(UIButton tabButton) => Register(Focus.TiketGachaTab, tabButton.Owner);

    /// <param name="gachaButton">The tutorial gacha's draw button view; a press lets the draw go on.</param>
    public void SetTutorialGachaButton(GachaButtonView gachaButton)
    {
        Register(Focus.GachaButton, gachaButton.Owner);
        drawButton = gachaButton;
        gachaButton.Button.OnClickAsObservable().Subscribe(_ => gachaPlay = true).AddTo(gachaButton);
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    protected override void OnInitialize()
    {
        viewModel = (GachaViewModel)GetComponentInParent<Modules.View.IViewRoot>()!.GetViewModel();
        resultView.OnShowContentsFinishAsObservable().Subscribe(_ => gachaFinished = true).AddTo(this);
        AddProcess(TutorialStep.Gacha_BeforeGacha, BeforeGacha);
        AddProcess(TutorialStep.Gacha_ExecuteGacha, ExecuteTicketGacha);
    }

    protected override Task OnPrepare(CancellationToken cancelToken)
    {
        var step = TutorialManager.Instance.Step;

        // The gacha view allowed it a moment ago; the lesson's draw plays to its end.
        animateView.EnableSkip = false;
        if (step == TutorialStep.Gacha_ExecuteGacha)
        {
            selectButtonListView.SelectionGacha(GachaMaster.GetRecordByGachaId(TutorialGachaId)!.GroupId);
        }

        navigationStaff = CreateNavigation(navigationStaff, Place);
        return navigationStaff.Setup();
    }

    public async Task BeforeGacha()
    {
        var record = GachaMaster.GetRecordByGachaId(TutorialGachaId)!;
        await Talk(Lines.Gacha_SelectGachaTab_Navigation_1, Lines.Gacha_SelectGachaTab_Navigation_2);
        SetFocus(Focus.TiketGachaTab);
        SetCursor(Focus.TiketGachaTab, CursorType.Up, new Vector2(0, -85));

        // Spoken only now that the cursor shows: a line that asks for the tab pointed at comes with the pointer.
        Say(Lines.Gacha_SelectGachaTab_Pointing);
        await Frame.Until(() => viewModel.SelectionGachaGroupId == record.GroupId);
        ReleaseFocus(Focus.TiketGachaTab);
        HideCursor();
        await Talk(Lines.Gacha_AfterTabSelect_Navigation_1, Lines.Gacha_AfterTabSelect_Navigation_2);

        // Granted and stored with the step in one stretch, so that the ticket comes once.
        foreach (var supply in TutorialGachaSupplies)
        {
            UserContentsManager.Instance.Add(supply.ContentType, supply.ContentId, supply.Amount);
        }

        TutorialManager.Instance.Next();
        navigationStaff.HideTalk();
        await LockInput();
    }

    public async Task ExecuteTicketGacha()
    {
        // The draw spends the ticket and is saved at once, the step only once its result has played: a game closed
        // in between comes back here with the draw made, and goes on to the citadel.
        if (!HoldsTicket())
        {
            TutorialManager.Instance.Next();
            await GotoCitadel();
            return;
        }

        await Talk(PointAtGachaButton, Lines.Gacha_ExecuteGacha_Navigation_1);
        SetFocus(Focus.GachaButton);
        gachaPlay = false;
        await Frame.Until(() => gachaPlay);
        ReleaseFocus(Focus.GachaButton);
        HideCursor();

        // The press opened the draw's confirmation within itself: it is the current popup.
        var dialog = PopupManager.Instance!.Current as CommonDialog
            ?? throw new InvalidOperationException("The draw's confirmation is not the current popup.");
        dialog.RejectButton.interactable = false;

        // The talk lies above in-scene popups, and would hide the confirmation's title.
        navigationStaff.HideTalk();
        SetFocus(dialog.Owner.GetOrAddComponent<FocusTarget>().FocusId);
        await dialog.Wait();
        navigationStaff.HideTalk();

        using (new BlockInput())
        {
            gachaFinished = false;
            TutorialObject!.Owner.SetActive(false);
            await Frame.Until(() => gachaFinished);
            TutorialObject!.Owner.SetActive(true);
        }

        TutorialManager.Instance.Next();
        navigationStaff.Stand(ResultPlace);

        await Talk(PointAtDrawn, Lines.Gacha_AfterGacha_Navigation_1, Lines.Gacha_AfterGacha_Navigation_2);
        SetFocus(Focus.GachaResultWindow);
        var detail = await WaitCurrentWindow<CharacterDetailWindow>(exactly: true, DestroyToken);
        navigationStaff.HideTalk();
        ReleaseFocus(Focus.GachaResultWindow);
        HideCursor();
        await WaitWindowOpen(detail);

        UpdateFocusId(Focus.CharacterDetailWindow, detail.Owner.GetOrAddComponent<FocusTarget>().FocusId);
        SetFocus(Focus.CharacterDetailWindow);
        navigationStaff.Owner.SetActive(false);
        await Frame.Until(() => detail.Opened);

        // From beneath the ×, the one way out, which taps elsewhere on the window do not take.
        SetCursorAtEdge(detail.CloseButton.Owner, CursorType.Up);
        await detail.Wait();
        HideCursor();
        navigationStaff.Owner.SetActive(true);
        ReleaseFocus(Focus.CharacterDetailWindow);
        await GotoCitadel();
    }

    private async Task GotoCitadel()
    {
        await Talk(
            PointAt(Focus.FooterCitadelButton, CursorType.Down, FooterOffset),
            Lines.Gacha_GotoCitadel_Navigation_1);
        SetFocus(Focus.FooterCitadelButton);
        SetCursor(Focus.FooterCitadelButton, CursorType.Down, FooterOffset);
        await WaitTransition(Scenes.Citadel, DestroyToken);
        ReleaseFocus(Focus.FooterCitadelButton);
        HideCursor();
    }

    private static bool HoldsTicket() => TutorialGachaSupplies.All(supply =>
        UserContentsManager.Instance.Contains(supply.ContentType, supply.ContentId, supply.Amount));

    /// <summary>Talks towards the screen's middle, from wherever the guide stands.</summary>
    private void Say(Lines key)
    {
        switch (navigationStaff)
        {
            case { Transform.LocalPosition.X: < 0 } staff:
                staff.SayRight(TextData.Get(key));
                break;
            case var staff:
                staff.SayLeft(TextData.Get(key));
                break;
        }
    }

    // Lines end only at taps on this lesson's own overlay: the lesson of a scene that is gone stays in them, and
    // neither grants nor moves the step.
    private Task Talk(params Lines[] keys) => Talk(null, keys);

    /// <param name="pointing">Shows the pointer with the last line, which asks for what it points at.</param>
    private Task Talk(Action? pointing, params Lines[] keys) => navigationStaff switch
    {
        { Transform.LocalPosition.X: < 0 } staff => staff.TalkRight(Texts(keys), CancellationToken.None, pointing),
        var staff => staff.TalkLeft(Texts(keys), CancellationToken.None, pointing),
    };

    /// <summary>From above the first drawn portrait, whose detail the talk asks for: the talk lies beneath.</summary>
    private void PointAtDrawn()
    {
        if (resultView.ContentView.Items.FirstOrDefault() is { } cell)
        {
            SetCursorAtEdge(cell.Owner, CursorType.Down);
        }
    }

    /// <summary>
    /// Right of the draw button's middle, which has the offer's tag above it, with the tip well inside its top: from
    /// its edge the arrow's shaft lay over the count of tickets above.
    /// </summary>
    private void PointAtGachaButton()
    {
        if (drawButton.OrNull() is { } button)
        {
            var size = button.Button.Transform.Size;
            SetCursorOnItself(button.Button.Owner, CursorType.Down, new Vector2(size.X / 3, (size.Y / 2) - 20));
        }
    }

    /// <summary>A redraw that replaces a lifted control lifts its successor, or the player would have none.</summary>
    private void Register(Focus focus, EngineObject control)
    {
        var target = control.GetOrAddComponent<FocusTarget>();
        var focused = FocusManager.Instance.Contains(GetFocusId(focus));
        ReleaseFocus(focus);
        UpdateFocusId(focus, target.FocusId);
        if (focused)
        {
            SetFocus(focus);
        }
    }
}
