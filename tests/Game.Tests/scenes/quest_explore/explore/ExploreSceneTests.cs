using Constants;
using Game.Testing;
using Game.Testing.Screens;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Explore;

namespace Game.Tests.ExploreScenes;

public sealed class ExploreSceneTests
{
    private const uint ThreeFloors = 101001;
    private const double LongestRun = 600;

    private static UserContentsManager Contents => UserContentsManager.Instance;

    [Fact]
    public void A_first_clear_plays_on_auto_through_the_treasure_to_spoils_that_match_what_the_save_gained()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var gold = Held(game, ContentType.Gold, ItemConstants.GoldId);
        var artifacts = Artifacts(game);
        game.SetOut(ThreeFloors);
        game.WaitForBattle();
        game.AutoAtFullSpeed();

        game.WaitFor<ClearTreasureWindow>(LongestRun);
        Assert.True(game.Shows(TextData.Explore.ClearTreasureWindow_ArtifactMessage));

        game.Click(TextData.Common.OK);
        var spoils = game.WaitFor<ClearRewardWindow>(LongestRun);

        Assert.Equal(artifacts + 1, Artifacts(game));
        var goldEntry = Assert.Single(spoils.ContentInfos, entry => entry.ContentType == ContentType.Gold);
        Assert.Equal(gold + goldEntry.Num, Held(game, ContentType.Gold, ItemConstants.GoldId));
        Assert.Contains(spoils.ContentInfos, entry => entry.ContentType == ContentType.Artifact);

        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
    }

    private static ulong Held(TestGame game, ContentType type, uint id)
    {
        game.Host.Enter();
        return Contents.GetNum(type, id);
    }

    private static int Artifacts(TestGame game)
    {
        game.Host.Enter();
        return UserEquipmentModel.Instance.GetEquipments(EquipmentConstants.EquipmentType.Artifact).Length;
    }
}
