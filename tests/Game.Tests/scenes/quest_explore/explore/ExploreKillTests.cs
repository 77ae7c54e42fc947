using Game.Testing.Screens;
using Orbelin.Client.Scene.Explore;
using static Constants.EquipmentConstants;

namespace Game.Tests.ExploreScenes;

public sealed class ExploreKillTests
{
    private const uint ThreeFloors = 101001;
    private const double LongestRun = 600;

    // The treasure and the floor's drops are granted as the chest appears: the clear must reach the disk with them,
    // or the boss is fought again and a first clear's artifact given twice.
    [Fact]
    public void A_kill_on_the_treasure_notice_keeps_the_clear_with_the_treasure()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var artifacts = Artifacts(game);
        game.SetOut(ThreeFloors);
        game.WaitForBattle();
        game.AutoAtFullSpeed();
        game.WaitFor<ClearTreasureWindow>(LongestRun);

        game.Host.Kill();
        game.Relaunch();
        game.PassTitle();

        game.Host.Enter();
        var quest = UserQuestModel.Instance.Get(ThreeFloors);
        Assert.Equal((1u, 3u, artifacts + 1), (quest.ClearCount, quest.MaxReachFloor, Artifacts(game)));
        Assert.False(UserQuestModel.Instance.IsFirstClear(ThreeFloors));
    }

    private static int Artifacts(TestGame game)
    {
        game.Host.Enter();
        return UserEquipmentModel.Instance.GetEquipments(EquipmentType.Artifact).Length;
    }
}
