/*
 * Checks the mapping from tutorial steps to scenes, with the rules installed but no running game.
 * One theory sets a step on the TutorialManager and looks at the argument that TutorialTransition
 * answers with; another covers the two steps that lead nowhere. The last test asks the scene
 * controllers which steps they own and checks that the sets fit together.
 */
using Constants;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TutorialTransitionTests
{
    /// <summary>
    /// Holds one row for each of the fourteen steps from Start to Quest_SetupExplore; a new step
    /// needs a row here and an owner among the controllers.
    /// </summary>
    public static TheoryData<TutorialStep, Type> Owners => new()
    {
        { TutorialStep.Start, typeof(HomeSceneArgument) },
        { TutorialStep.Home_Intro, typeof(HomeSceneArgument) },
        { TutorialStep.Gacha_BeforeGacha, typeof(GachaSceneArgument) },
        { TutorialStep.Gacha_ExecuteGacha, typeof(GachaSceneArgument) },
        { TutorialStep.Citadel_Intro, typeof(CitadelSceneArgument) },
        { TutorialStep.Citadel_CranNameEdit, typeof(CitadelSceneArgument) },
        { TutorialStep.Citadel_NaviFacility, typeof(CitadelSceneArgument) },
        { TutorialStep.Citadel_NaviGuildStaff, typeof(CitadelSceneArgument) },
        { TutorialStep.Shop_Intro, typeof(ShopSceneArgument) },
        { TutorialStep.Shop_Blueprint, typeof(ShopSceneArgument) },
        { TutorialStep.Craft_Intro, typeof(CraftSceneArgument) },
        { TutorialStep.Craft_CreateWeapon, typeof(CraftSceneArgument) },
        { TutorialStep.Equipment_EquipWeapon, typeof(EquipmentSceneArgument) },
        { TutorialStep.Quest_SetupExplore, typeof(QuestSceneArgument) },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void A_step_leads_to_the_scene_of_its_controller(TutorialStep step, Type argument)
    {
        using var rules = TestRules.Install();
        TutorialManager.Instance.SetStep(step);

        var answer = TutorialTransition.GetTransitionArgument();

        // IsType wants exactly this type, so an argument of a derived class would fail.
        Assert.IsType(argument, answer);
        // For other scenes the first half is true and the check passes; a home argument must also
        // say that it comes from the title. The shop's tab below is checked in the same way.
        Assert.True(answer is not HomeSceneArgument home || home.TransitionFromTitle);
        Assert.True(answer is not ShopSceneArgument shop || shop.Tab == ShopConstants.ShopTab.Normal);
    }

    [Theory]
    [InlineData(TutorialStep.None)]
    [InlineData(TutorialStep.Finish)]
    public void A_step_without_an_owner_has_no_scene(TutorialStep step)
    {
        using var rules = TestRules.Install();
        TutorialManager.Instance.SetStep(step);

        // The method itself is passed, so the step has to be set before this line and the call
        // happens inside the assert.
        Assert.Throws<NotImplementedException>(TutorialTransition.GetTransitionArgument);
    }

    [Fact]
    public void Each_step_from_the_start_to_the_quest_has_one_owner_and_a_fresh_set_each_time()
    {
        HashSet<TutorialStep>[] owners =
        [
            HomeTutorialController.GetTargetSteps(),
            GachaTutorialController.GetTargetSteps(),
            CitadelTutorialController.GetTargetSteps(),
            ShopTutorialController.GetTargetSteps(),
            CraftTutorialController.GetTargetSteps(),
            EquipmentTutorialController.GetTargetSteps(),
            QuestTutorialController.GetTargetSteps(),
        ];

        var owned = owners.SelectMany(steps => steps).Order().ToArray();

        // Sorting the joined sets makes gaps and double owners visible: a step owned twice would
        // give 1, 2, 2, 3 where 1, 2, 3, 4 is expected.
        Assert.Equal(Enumerable.Range(1, 14).Select(step => (TutorialStep)step), owned);
        // A caller may change the set it gets without touching the one that the next caller
        // receives.
        Assert.NotSame(CitadelTutorialController.GetTargetSteps(), CitadelTutorialController.GetTargetSteps());
    }
}
