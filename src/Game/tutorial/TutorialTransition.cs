/*
 * Turns the current step of TutorialManager into the argument of the scene to open, by asking the
 * controllers' step sets in turn; the first set that holds the step decides. The step is only read
 * here, so it has to be restored or moved on before the call.
 */
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;

namespace Orbelin.Client.Tutorial;

/// <summary>Which scene the tutorial goes on in: the one whose controller owns the current step.</summary>
public static class TutorialTransition
{
    public static SceneArgument GetTransitionArgument()
    {
        var step = TutorialManager.Instance.Step;
        if (HomeTutorialController.GetTargetSteps().Contains(step))
        {
            return new HomeSceneArgument { TransitionFromTitle = true };
        }

        if (GachaTutorialController.GetTargetSteps().Contains(step))
        {
            return new GachaSceneArgument();
        }

        if (CitadelTutorialController.GetTargetSteps().Contains(step))
        {
            return new CitadelSceneArgument();
        }

        if (ShopTutorialController.GetTargetSteps().Contains(step))
        {
            return new ShopSceneArgument();
        }

        // Craft_Intro and Craft_CreateWeapon match here, as long as no set asked earlier lists
        // them too.
        if (CraftTutorialController.GetTargetSteps().Contains(step))
        {
            return new CraftSceneArgument();
        }

        if (EquipmentTutorialController.GetTargetSteps().Contains(step))
        {
            return new EquipmentSceneArgument();
        }

        if (QuestTutorialController.GetTargetSteps().Contains(step))
        {
            return new QuestSceneArgument();
        }

        // Reached when none of the sets holds the step: a new TutorialStep needs a place in some
        // controller's GetTargetSteps, or asking for its scene throws.
        throw new NotImplementedException($"No scene runs the tutorial step {step}.");
    }
}
