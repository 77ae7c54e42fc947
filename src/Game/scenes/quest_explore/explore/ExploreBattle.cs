/*
 * Runs the battle manager over and over until it reaches Exit, the player retires or the token is
 * cancelled, then opens the quest scene for the same quest. Setup must come before Execute, which
 * reads the quest id from ExploreData.
 */
using Extensions;
using Orbelin.Battle;
using Orbelin.Client.Master;
using Orbelin.Client.Scene.Quest;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Fights the run's floors one after the other, and goes back to the quest scene when they are done.</summary>
public sealed class ExploreBattle : LifetimeDisposable
{
    public ExploreData ExploreData { get; private set; } = null!;

    public void Setup(ExploreData exploreData)
    {
        ExploreData = exploreData;
        var floors = ExploreFloorManager.Instance;
        // Has to precede SetCurrentFloor, because it resets the floor to 1: a run from floor 3
        // goes to 1 and then to 3.
        floors.SetDungeonId(QuestMaster.GetRecordByQuestId(exploreData.questId).OrThrow().DungeonId);
        floors.SetCurrentFloor(exploreData.floor);
    }

    public async Task Execute(CancellationToken token)
    {
        var manager = BattleManager.Instance;
        var music = BgmManager.Instance;
        while (!token.IsCancellationRequested && !manager.IsRetire)
        {
            await manager.Execute();
            if (manager.Step == BattleStep.Exit)
            {
                break;
            }
        }

        // A cancelled token means that the scene is being left already, so no second transition is
        // asked for.
        if (!token.IsCancellationRequested)
        {
            var argument = new QuestSceneArgument { QuestId = ExploreData.questId };
            argument.bgmId = music.GetPlayRequestBgmId(force: true);
            SceneManager.Instance.Transition(argument, registerHistory: false, LoadSceneMode.Single);
        }
    }
}
