using Constants;
using Extensions;
using Modules.InputControl;
using Orbelin.Client.Feature;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Craft;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Orbelin.Client.Tutorial;

/// <summary>Grants what the first craft takes, leads through it, and on to the equipment.</summary>
public sealed class CraftTutorialController
    : TutorialControllerBase<CraftTutorialController, CraftTutorialController.Focus>
{
    internal static readonly TalkPlace Place = new(new(-750, -65));
    private static readonly Vector2 CraftButtonOffset = new(0, 80);
    private static readonly Vector2 FooterOffset = new(0, 50);

    private CraftViewModel viewModel = null!;
    private TutorialNavigation navigationStaff = null!;
    private IDisposable? craftDisposable;

    public enum Focus
    {
        None,
        CraftButton,
        CraftConfimDialog,
        CraftResultWindow,
        FooterEquipmentButton,
    }

    public static HashSet<TutorialStep> GetTargetSteps() => [TutorialStep.Craft_Intro, TutorialStep.Craft_CreateWeapon];

    internal CraftTutorialController Attach(FooterView footer)
    {
        UpdateFocusId(Focus.CraftButton, CraftDetailView.CraftButtonFocusId);
        UpdateFocusId(Focus.FooterEquipmentButton, footer.FocusIdOf(Scenes.Equipment));
        return this;
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    protected override void OnInitialize()
    {
        viewModel = (CraftViewModel)GetComponentInParent<Modules.View.IViewRoot>()!.GetViewModel();
        AddProcess(TutorialStep.Craft_Intro, Intro);
        AddProcess(TutorialStep.Craft_CreateWeapon, CreateWeapon);
    }

    protected override Task OnPrepare(CancellationToken cancelToken)
    {
        navigationStaff = CreateNavigation(navigationStaff, Place);
        return navigationStaff.Setup();
    }

    public async Task Intro()
    {
        await Talk(
            Lines.Craft_Intro_Navigation_1,
            Lines.Craft_Intro_Navigation_2,
            Lines.Craft_Intro_Navigation_3,
            Lines.Craft_Intro_Navigation_4);

        // Granted and stored with the step in one stretch, so that they come once.
        foreach (var supply in TutorialCraftSupplies)
        {
            UserContentsManager.Instance.Add(supply.ContentType, supply.ContentId, supply.Amount);
        }

        TutorialManager.Instance.Next();
        navigationStaff.HideTalk();
    }

    public async Task CreateWeapon()
    {
        await Talk(
            PointAt(Focus.CraftButton, CursorType.Down, CraftButtonOffset),
            Lines.Craft_CreateWeapon_Navigation_1);
        await LockInput();
        SetFocus(Focus.CraftButton);
        SetCursor(Focus.CraftButton, CursorType.Down, CraftButtonOffset);
        craftDisposable?.Dispose();
        craftDisposable = viewModel.OnCraftAsObservable().Subscribe(_ =>
        {
            navigationStaff.HideTalk();
            ReleaseFocus(Focus.CraftButton);
            HideCursor();
            TutorialManager.Instance.Next();
        }).AddTo(this);

        var dialog = await WaitCurrentWindow<CommonDialog>(exactly: false, DestroyToken);
        dialog.RejectButton.interactable = false;
        navigationStaff.HideTalk();

        // Still lifted, the button would take a second press and stack a second confirmation under the overlay. The
        // pointer goes with it, or it would stand over the confirmation, at a button that no longer answers.
        ReleaseFocus(Focus.CraftButton);
        HideCursor();
        RegisterFocus(Focus.CraftConfimDialog, dialog);
        await dialog.Wait();
        ReleaseFocus(Focus.CraftConfimDialog);

        CraftResultWindow result;
        using (new BlockInput())
        {
            result = await WaitCurrentWindow<CraftResultWindow>(exactly: true, DestroyToken);
            craftDisposable.Dispose();
            await WaitWindowOpen(result);
        }

        RegisterFocus(Focus.CraftResultWindow, result);
        await result.Wait();
        ReleaseFocus(Focus.CraftResultWindow);

        await Talk(
            PointAt(Focus.FooterEquipmentButton, CursorType.Down, FooterOffset),
            Lines.Craft_CreateWeapon_Navigation_2,
            Lines.Craft_CreateWeapon_Navigation_3);
        await LockInput();
        SetFocus(Focus.FooterEquipmentButton);
        SetCursor(Focus.FooterEquipmentButton, CursorType.Down, FooterOffset);
        await WaitTransition(Scenes.Equipment, DestroyToken);
        ReleaseFocus(Focus.FooterEquipmentButton);
        HideCursor();
    }

    // Lines end only at taps on this lesson's own overlay: the lesson of a scene that is gone stays in them, and
    // neither grants nor moves the step.
    private Task Talk(params Lines[] keys) =>
        navigationStaff.TalkRight(Texts(keys), CancellationToken.None);

    /// <summary>A talk whose last line asks for a control: the pointer shows it with that line.</summary>
    private Task Talk(Action pointing, params Lines[] keys) =>
        navigationStaff.TalkRight(Texts(keys), CancellationToken.None, pointing);
}
