using Constants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TutorialResumeTests
{
    public static TheoryData<TutorialStep, Scenes, Lines?> Resumes => new()
    {
        { TutorialStep.Start, Scenes.Home, Lines.Home_Intro_Navigation_1 },
        { TutorialStep.Home_Intro, Scenes.Home, Lines.Home_Intro_Navigation_1 },
        { TutorialStep.Gacha_BeforeGacha, Scenes.Gacha, Lines.Gacha_SelectGachaTab_Navigation_1 },
        { TutorialStep.Gacha_ExecuteGacha, Scenes.Gacha, Lines.Gacha_ExecuteGacha_Navigation_1 },
        { TutorialStep.Citadel_Intro, Scenes.Citadel, Lines.Citadel_Intro_Navigation_1 },
        { TutorialStep.Citadel_CranNameEdit, Scenes.Citadel, Lines.CranNameEdit_Navigation_1 },
        { TutorialStep.Shop_Intro, Scenes.Shop, Lines.Shop_Intro_Navigation_1 },
        { TutorialStep.Shop_Blueprint, Scenes.Shop, Lines.Shop_Blueprint_Navigation_1 },
        { TutorialStep.Craft_Intro, Scenes.Craft, Lines.Craft_Intro_Navigation_1 },
        { TutorialStep.Craft_CreateWeapon, Scenes.Craft, Lines.Craft_CreateWeapon_Navigation_1 },
        { TutorialStep.Equipment_EquipWeapon, Scenes.Equipment, Lines.Equipment_EquipWeapon_Navigation_1 },
        { TutorialStep.Quest_SetupExplore, Scenes.Quest, Lines.Quest_SetupExplore_Navigation_1 },
    };

    [Theory]
    [MemberData(nameof(Resumes))]
    public void A_game_closed_at_a_step_reopens_in_its_scene_at_the_start_of_its_lesson(
        TutorialStep step,
        Scenes scene,
        Lines? firstLine)
    {
        using var game = TestGame.Start(TutorialPlayers.At(step));
        game.Host.StepSeconds(0.3);

        Assert.Equal(scene, game.Scene);
        Assert.True(firstLine is not { } line || game.Shows(line), $"{firstLine} is not shown.");
        Assert.Equal(step == TutorialStep.Start ? TutorialStep.Home_Intro : step, UserModel.Instance.Tutorial);
    }
}
