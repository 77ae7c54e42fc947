using Constants;
using Game.Testing;
using Orbelin.Client;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Tutorial;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class PointerTests
{
    /// <summary>How far from the control the pointer's tip may lie, in pixels: half the pointer's height.</summary>
    private const float Reach = 32;

    /// <summary>Every lesson whose line asks the player to press a control.</summary>
    public static TheoryData<string> Asking => [.. Lessons.Keys];

    private static Dictionary<string, Lesson> Lessons => new()
    {
        ["draw"] = new(TutorialStep.Gacha_ExecuteGacha, 0, Lines.Gacha_ExecuteGacha_Navigation_1, game =>
            game.Find<GachaButtonListView>().GachaButtons.Single(each => each.GachaId == TutorialGachaId).Button),
        ["clan name"] = new(TutorialStep.Citadel_CranNameEdit, 1, Lines.CranNameEdit_Navigation_2, game =>
            game.Find<CitadelView>().CranNameEditButton),
        ["blueprint tab"] = new(TutorialStep.Shop_Intro, 2, Lines.Shop_Intro_Navigation_3, game =>
            game.Find<ShopView>().TabView.BlueprintTab),
        ["craft"] = new(TutorialStep.Craft_CreateWeapon, 0, Lines.Craft_CreateWeapon_Navigation_1, game =>
            game.Find<UIButton>(button => button.FocusId() == CraftDetailView.CraftButtonFocusId)),
        ["equip"] = new(TutorialStep.Equipment_EquipWeapon, 4, Lines.Equipment_EquipWeapon_Navigation_5, game =>
            game.Find<EquipmentDetailView>().EquipButtonImage),
        ["first quest"] = new(TutorialStep.Quest_SetupExplore, 2, Lines.Quest_SetupExplore_Navigation_3, game =>
            game.Find<NormalQuestScrollView>().ListItems[0]),
    };

    [Theory]
    [MemberData(nameof(Asking))]
    public void The_line_that_asks_for_a_control_comes_with_the_pointer_on_it(string lesson)
    {
        var (step, before, line, control) = Lessons[lesson];
        using var game = TestGame.Start(TutorialPlayers.At(step));
        game.TapThrough(before);
        game.Expect(line);

        var cursor = Assert.Single(game.FindAll<TutorialCursor>());
        var tip = cursor.Transform.ScreenBounds().Center;
        var bounds = control(game).Transform.ScreenBounds();
        var around = Rect.FromMinMax(bounds.Min - new Vector2(Reach), bounds.Max + new Vector2(Reach));
        Assert.True(around.Contains(tip), $"The pointer's tip {tip} lies away from {bounds}.");
    }

    private sealed record Lesson(TutorialStep Step, int Before, Lines Line, Func<TestGame, Entity> Control);
}
