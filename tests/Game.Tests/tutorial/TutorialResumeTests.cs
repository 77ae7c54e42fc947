/*
 * Checks where a player lands who comes back in the middle of the tutorial. The first theory
 * starts a game saved at a step and expects the matching scene and opening line. The second goes
 * on to the last lines of a lesson, forces a return to the title, and expects the same lesson
 * again with nothing granted on the way. Both tables pair a step with its scene and first line, so
 * a change to a lesson's opening has to be made in each.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Scene.Gacha;
using static Constants.TutorialConstants;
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
        // Gives the first line time to fade in before it is looked for.
        game.Host.StepSeconds(0.3);

        Assert.Equal(scene, game.Scene);
        // A null line means that there is nothing to look for, and the check passes.
        Assert.True(firstLine is not { } line || game.Shows(line), $"{firstLine} is not shown.");
        // Opening the game moves Start on to Home_Intro, which is why both rows expect the same
        // line. The other steps must come back unchanged.
        Assert.Equal(step == TutorialStep.Start ? TutorialStep.Home_Intro : step, UserModel.Instance.Tutorial);
    }

    /// <summary>
    /// Lessons whose closing lines give something or move the step on, with the taps that reach their last line (the
    /// gacha's after its tab) and the line that the next visit starts with.
    /// </summary>
    public static TheoryData<TutorialStep, int, Scenes, Lines> LinesBeforeAStep => new()
    {
        { TutorialStep.Gacha_BeforeGacha, 1, Scenes.Gacha, Lines.Gacha_SelectGachaTab_Navigation_1 },
        { TutorialStep.Citadel_Intro, 1, Scenes.Citadel, Lines.Citadel_Intro_Navigation_1 },
        { TutorialStep.Citadel_NaviFacility, 2, Scenes.Citadel, Lines.Citadel_NaviFacility_Navigation_1 },
        { TutorialStep.Citadel_NaviGuildStaff, 3, Scenes.Citadel, Lines.Citadel_NaviGuildStaff_Navigation_1 },
        { TutorialStep.Shop_Intro, 2, Scenes.Shop, Lines.Shop_Intro_Navigation_1 },
        { TutorialStep.Shop_Blueprint, 3, Scenes.Shop, Lines.Shop_Blueprint_Navigation_1 },
        { TutorialStep.Craft_Intro, 3, Scenes.Craft, Lines.Craft_Intro_Navigation_1 },
    };

    [Theory]
    [MemberData(nameof(LinesBeforeAStep))]
    public void A_return_to_the_title_during_a_lessons_last_lines_grants_nothing_and_the_lesson_is_there_again(
        TutorialStep step,
        int taps,
        Scenes scene,
        Lines firstLine)
    {
        using var game = TestGame.Start(TutorialPlayers.At(step));
        // Taken before any tap, so a grant made too early at any point of the lesson shows up in
        // the comparison at the end.
        var held = Held();
        if (step == TutorialStep.Gacha_BeforeGacha)
        {
            game.TapThrough(2);
            // The buttons are keyed by the gacha's group, not by its own id, so the id is first
            // looked up in the master data.
            game.Click(game.Find<GachaSelectButtonListView>().GachaButtons[
                GachaMaster.GetRecordByGachaId(TutorialGachaId)!.GroupId]);
        }

        game.TapThrough(taps);
        // Leaves while the last line still waits for its tap. One tap more in the table would let
        // the lesson finish, and the step would move on.
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();

        Assert.Equal((scene, step), (game.Scene, UserModel.Instance.Tutorial));
        // Tuples compare by value, so a change in the tickets, the blueprint or the summed
        // materials fails the test.
        Assert.Equal(held, Held());
        game.Expect(firstLine);

        // What the lessons grant: the gacha's ticket, the shop's blueprint and the craft's materials.
        static (ulong Tickets, bool Blueprint, ulong Materials) Held() => (
            UserContentsManager.Instance.GetNum(ContentType.Ticket, TutorialGachaSupplies[0].ContentId),
            UserCraftModel.Instance.HasBlueprint(TutorialBlueprintSupplies.ContentId),
            TutorialCraftSupplies.Aggregate(0ul, (sum, supply) =>
                sum + UserContentsManager.Instance.GetNum(supply.ContentType, supply.ContentId)));
    }
}
