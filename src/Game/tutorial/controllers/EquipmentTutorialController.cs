using Constants;
using Extensions;
using Orbelin.Client.Feature;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Scene.Equipment;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Orbelin.Client.Tutorial;

/// <summary>Has the crafted weapon put on, and leads to the quests.</summary>
public sealed class EquipmentTutorialController
    : TutorialControllerBase<EquipmentTutorialController, EquipmentTutorialController.Focus>
{
    private const string EquipButtonTint = "#EBEBEB";

    // From the left, over the empty ends of the two buttons: above the footer lie the list's Filter, Sort and Sell.
    private const float FooterDepth = 40;

    // Over the list, which holds the one weapon at its top, clear of the detail that the talks explain.
    internal static readonly TalkPlace Place = new(new(-800, -65), 480);
    private static readonly Vector2 EquipButtonOffset = new(0, 80);

    private UIImage equipButtonImage = null!;
    private TutorialNavigation navigationStaff = null!;

    public enum Focus
    {
        None,
        EquipButton,
        EquipCharacterSelectWindow,
        EquipConfirmWindow,
        FooterQuestButton,
    }

    public static HashSet<TutorialStep> GetTargetSteps() => [TutorialStep.Equipment_EquipWeapon];

    internal EquipmentTutorialController Attach(EquipmentDetailView detail, FooterView footer)
    {
        equipButtonImage = detail.EquipButtonImage;
        UpdateFocusId(Focus.EquipButton, EquipmentDetailView.EquipButtonFocusId);
        UpdateFocusId(Focus.FooterQuestButton, footer.FocusIdOf(Scenes.Quest));
        return this;
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    protected override void OnInitialize() => AddProcess(TutorialStep.Equipment_EquipWeapon, EquipWeapon);

    protected override Task OnPrepare(CancellationToken cancelToken)
    {
        navigationStaff = CreateNavigation(navigationStaff, Place);
        return navigationStaff.Setup();
    }

    public async Task EquipWeapon()
    {
        // The equip is stored at the press, the step only after the confirmation: a game closed in between comes
        // back with the weapon worn, and would be offered only to take it off again.
        if (!IsShownWeaponWorn())
        {
            await PutOnWeapon();
        }

        TutorialManager.Instance.Next();
        await LockInput();
        await Talk(
            PointFromLeft(Focus.FooterQuestButton, FooterDepth),
            Lines.Equipment_EquipWeapon_Navigation_6,
            Lines.Equipment_EquipWeapon_Navigation_7);
        SetFocus(Focus.FooterQuestButton);
        PointFromLeft(Focus.FooterQuestButton, FooterDepth)();
        await WaitTransition(Scenes.Quest, DestroyToken);
        ReleaseFocus(Focus.FooterQuestButton);
        HideCursor();
    }

    private async Task PutOnWeapon()
    {
        await Talk(
            PointAt(Focus.EquipButton, CursorType.Down, EquipButtonOffset),
            Lines.Equipment_EquipWeapon_Navigation_1,
            Lines.Equipment_EquipWeapon_Navigation_2,
            Lines.Equipment_EquipWeapon_Navigation_3,
            Lines.Equipment_EquipWeapon_Navigation_4,
            Lines.Equipment_EquipWeapon_Navigation_5);
        var color = equipButtonImage.color;
        SetFocus(Focus.EquipButton);
        SetCursor(Focus.EquipButton, CursorType.Down, EquipButtonOffset);
        equipButtonImage.color = EquipButtonTint.HexToColor();

        var select = await WaitCurrentWindow<EquipCharacterSelectWindow>(exactly: true, DestroyToken);
        navigationStaff.HideTalk();
        equipButtonImage.color = color;
        ReleaseFocus(Focus.EquipButton);
        HideCursor();
        RegisterFocus(Focus.EquipCharacterSelectWindow, select);
        select.CloseButton.interactable = false;
        await WaitWindowOpen(select);
        PointAtFirstCharacter(select);

        var confirm = await WaitCurrentWindow<EquipConfirmWindow>(exactly: true, DestroyToken);
        HideCursor();
        ReleaseFocus(Focus.EquipCharacterSelectWindow);
        RegisterFocus(Focus.EquipConfirmWindow, confirm);

        // Its equip button, which puts the piece on and closes it, is the only way on. The window is too wide to
        // leave room for the guide's face beside it, so the guide steps out until it closes.
        confirm.CloseButton.interactable = false;
        navigationStaff.Owner.SetActive(false);
        await confirm.Wait();
        navigationStaff.Owner.SetActive(true);
    }

    /// <summary>
    /// The picker shows no talk, and its Close is grey: from beneath the first portrait, into the grid's empty room,
    /// the pointer shows the way on. A pick made while the window still opened needs none.
    /// </summary>
    private void PointAtFirstCharacter(EquipCharacterSelectWindow select)
    {
        var cell = select.GetComponentsInChildren<EquipCharacterGridScrollElementView>()
            .FirstOrDefault(each => each.Owner.ActiveInHierarchy);
        if (cell?.GetComponentInChildren<ThumbnailView>() is { } portrait && PopupManager.Instance!.Current == select)
        {
            SetCursorAtEdge(portrait.Owner, CursorType.Up);
        }
    }

    private bool IsShownWeaponWorn()
    {
        var viewModel = (EquipmentViewModel)GetComponentInParent<Modules.View.IViewRoot>()!.GetViewModel();
        return viewModel.SelectionUserEquipmentId is { } id
            && UserEquipmentModel.Instance.GetEquipment(id) is { EquipTargetUniqueId: not null };
    }

    /// <summary>
    /// A talk whose last line asks for a control: the pointer shows it with that line. Lines end only at taps on this
    /// lesson's own overlay: the lesson of a scene that is gone stays in them, and neither grants nor moves the step.
    /// </summary>
    private Task Talk(Action pointing, params Lines[] keys) =>
        navigationStaff.TalkRight(Texts(keys), CancellationToken.None, pointing);
}
