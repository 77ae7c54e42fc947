using Constants;
using Orbelin.Client.Scene.Home;

namespace Orbelin.Client.Tutorial;

/// <summary>Which scene the tutorial goes on in: the one whose controller owns the current step.</summary>
public static class TutorialTransition
{
    private static readonly (Scenes Scene, Func<HashSet<TutorialStep>> Steps)[] Owners =
    [
        (Scenes.Home, HomeTutorialController.GetTargetSteps),
        (Scenes.Gacha, GachaTutorialController.GetTargetSteps),
        (Scenes.Citadel, CitadelTutorialController.GetTargetSteps),
        (Scenes.Shop, ShopTutorialController.GetTargetSteps),
        (Scenes.Craft, CraftTutorialController.GetTargetSteps),
        (Scenes.Equipment, EquipmentTutorialController.GetTargetSteps),
        (Scenes.Quest, QuestTutorialController.GetTargetSteps),
    ];

    public static SceneArgument GetTransitionArgument()
    {
        var step = TutorialManager.Instance.Step;
        var owner = Owners.Where(owner => owner.Steps().Contains(step)).Select(owner => (Scenes?)owner.Scene);
        return owner.FirstOrDefault() switch
        {
            null => throw new NotImplementedException($"No scene runs the tutorial step {step}."),
            Scenes.Home => new HomeSceneArgument { TransitionFromTitle = true },
            { } scene => MainScenes.ArgumentOf(scene),
        };
    }
}
