using Constants;

namespace Orbelin.Client.Tutorial;

/// <summary>The shop scene's part of the tutorial: the shop, and the first blueprint.</summary>
public sealed class ShopTutorialController
    : TutorialControllerBase<ShopTutorialController, ShopTutorialController.Focus>
{
    public enum Focus
    {
        None,
        TabBlueprint,
        AquireBlueprintWindow,
        FooterCraftButton,
    }

    public static HashSet<TutorialStep> GetTargetSteps() => [TutorialStep.Shop_Intro, TutorialStep.Shop_Blueprint];

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    // The routines of the two steps come with the shop scene.
    protected override void OnInitialize()
    {
    }

    protected override Task OnPrepare(CancellationToken cancelToken) => Task.CompletedTask;
}
