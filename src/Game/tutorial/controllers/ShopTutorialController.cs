using Constants;
using Extensions;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Shop;
using static Constants.ShopConstants;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Orbelin.Client.Tutorial;

/// <summary>The shop scene's part of the tutorial: the shop, and a first blueprint, given rather than sold.</summary>
public sealed class ShopTutorialController
    : TutorialControllerBase<ShopTutorialController, ShopTutorialController.Focus>
{
    // On the shop's picture, right of the list of goods that the talks are about.
    internal static readonly TalkPlace Place = new(new(800, -65), 460);
    private static readonly Vector2 TabOffset = new(0, 50);
    private static readonly Vector2 FooterOffset = new(0, 65);

    private ShopView shopView = null!;
    private NaviCharacterController naviCharacterController = null!;
    private ShopViewModel viewModel = null!;
    private TutorialNavigation? navigationStaff;

    public enum Focus
    {
        None,
        TabBlueprint,
        AquireBlueprintWindow,
        FooterCraftButton,
    }

    public static HashSet<TutorialStep> GetTargetSteps() => [TutorialStep.Shop_Intro, TutorialStep.Shop_Blueprint];

    /// <summary>The scene's parts that the routines use.</summary>
    internal ShopTutorialController Attach(ShopView view, FooterView footer)
    {
        (shopView, naviCharacterController) = (view, view.NaviCharacterController);
        UpdateFocusId(Focus.TabBlueprint, view.TabView.BlueprintTab.FocusId());
        UpdateFocusId(Focus.FooterCraftButton, footer.FocusIdOf(Scenes.Craft));
        return this;
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    protected override void OnInitialize()
    {
        viewModel = (ShopViewModel)shopView.GetComponentInParent<Modules.View.IViewRoot>()!.GetViewModel();
        AddProcess(TutorialStep.Shop_Intro, Intro);
        AddProcess(TutorialStep.Shop_Blueprint, AquireBlueprint);
    }

    protected override Task OnPrepare(CancellationToken cancelToken)
    {
        var step = TutorialManager.Instance.Step;

        // The navigation speaks in the navigator's place for the rest of the visit.
        naviCharacterController.Owner.SetActive(false);
        if (step == TutorialStep.Shop_Blueprint)
        {
            viewModel.SetTab(ShopTab.Blueprint);
        }

        navigationStaff = CreateNavigation(navigationStaff, Place);
        return navigationStaff.Setup();
    }

    public async Task Intro()
    {
        await Talk(
            PointAt(Focus.TabBlueprint, CursorType.Down, TabOffset),
            Lines.Shop_Intro_Navigation_1,
            Lines.Shop_Intro_Navigation_2,
            Lines.Shop_Intro_Navigation_3);
        TutorialManager.Instance.Next();
        SetFocus(Focus.TabBlueprint);
        SetCursor(Focus.TabBlueprint, CursorType.Down, TabOffset);
        await Frame.Until(() => viewModel.Tab == ShopTab.Blueprint);
        ReleaseFocus(Focus.TabBlueprint);
        HideCursor();
        await LockInput();
    }

    public async Task AquireBlueprint()
    {
        await Talk(
            Lines.Shop_Blueprint_Navigation_1,
            Lines.Shop_Blueprint_Navigation_2,
            Lines.Shop_Blueprint_Navigation_3,
            Lines.Shop_Blueprint_Navigation_4);

        // Granted and stored with the step in one stretch, so that the blueprint comes once.
        var supply = TutorialBlueprintSupplies;
        UserContentsManager.Instance.Add(supply.ContentType, supply.ContentId, supply.Amount);

        TutorialManager.Instance.Next();
        shopView.OpenUnlockBlueprintDialog(supply.ContentId).Forget(this);
        // Current at once: the dialog has just come, under nothing but a global dialog, which is a common one too.
        var dialog = await WaitCurrentWindow<CommonDialog>(exactly: false, CancellationToken.None);
        navigationStaff!.HideTalk();
        RegisterFocus(Focus.AquireBlueprintWindow, dialog);
        await dialog.Wait();
        ReleaseFocus(Focus.AquireBlueprintWindow);

        await Talk(PointAt(Focus.FooterCraftButton, CursorType.Down, FooterOffset), Lines.Shop_Blueprint_Navigation_5);
        SetFocus(Focus.FooterCraftButton);
        SetCursor(Focus.FooterCraftButton, CursorType.Down, FooterOffset);
        await WaitTransition(Scenes.Craft, DestroyToken);
        ReleaseFocus(Focus.FooterCraftButton);
        HideCursor();
    }

    // Lines end only at taps on this lesson's own overlay: the lesson of a scene that is gone stays in them, and
    // neither grants nor moves the step.
    private Task Talk(params Lines[] keys) =>
        navigationStaff!.TalkLeft(Texts(keys), CancellationToken.None);

    /// <summary>A talk whose last line asks for a control: the pointer shows it with that line.</summary>
    private Task Talk(Action pointing, params Lines[] keys) =>
        navigationStaff!.TalkLeft(Texts(keys), CancellationToken.None, pointing);
}
