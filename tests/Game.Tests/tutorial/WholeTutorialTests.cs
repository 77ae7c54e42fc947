/*
 * Plays the tutorial from a new player's first talk to the login bonus at home, once for each
 * character in the gacha's pool. The steps are shared extension calls on the game and must run in
 * this order, as each starts where the one before ended.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.LoginBonus;
using Orbelin.Client.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class WholeTutorialTests
{
    private static ulong Crystals => UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId);

    [Theory]
    [MemberData(nameof(GachaAndShopTutorialTests.Pool), MemberType = typeof(GachaAndShopTutorialTests))]
    public void Clicks_and_a_typed_clan_name_take_a_new_player_from_the_first_talk_to_the_end_whoever_is_drawn(
        uint character,
        int seed)
    {
        using var game = TestGame.Start(Players.New);
        game.LeadFromHomeToTheGacha();
        // Seeded just before the draw, so that random numbers used on the way to the gacha cannot
        // change who is drawn.
        TestRandom.Seed(seed);
        game.ChooseTheTicketTab();
        game.DrawTheTicket();
        Assert.Equal([character], UserCharacterModel.Instance.Characters.Select(each => each.CharacterId));
        game.ReadTheDrawnAndLeave();
        game.LeadFromTheCitadelToTheForge("Emberkeep");
        game.LeadFromTheForgeToTheLastDialog();
        Assert.Equal((TutorialStep.Finish, 1500ul), (UserModel.Instance.Tutorial, Crystals));

        game.Click(TextData.Tutorial.TutorialFinishDialog_Button);
        Assert.Equal(Scenes.Home, game.Scene);
        game.Window<LoginBonusWindow>();
        var drawn = UserCharacterModel.Instance.Characters.Single();
        var weapon = UserEquipmentModel.Instance.GetEquipments(EquipmentConstants.EquipmentType.Weapon).Single();
        // The weapon points to its wearer by the unique id of the owned character, not by the
        // character id from the pool.
        Assert.Equal((character, drawn.UniqueId), (drawn.CharacterId, weapon.EquipTargetUniqueId));
        Assert.Empty(game.FindAll<TutorialObject>());
    }
}
