using Extensions;
using Modules.ExternalAssets;
using Orbelin.Battle;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Plays one run of a quest's dungeon, floor by floor, and goes back to the quest scene at its end.</summary>
public sealed partial class ExploreScene : SceneBase<ExploreSceneArgument, ExploreViewModel>
{
    private ExploreView exploreView = null!;

    public override Task Initialize() => exploreView.Initialize();

    public override async Task Prepare()
    {
        viewModel.Setup(Argument!.exploreData);
        SoundPlayer.StopBgm();
        await Task.WhenAll(exploreView.Prepare(), PrepareBgm());
    }

    public override void Enter()
    {
        Application.Host.KeepsScreenAwake = true;
        exploreView.StartExplore();
    }

    public override async Task Leave()
    {
        await exploreView.Leave();
        ResetBattleInstance();
        Application.Host.KeepsScreenAwake = false;
    }

    /// <summary>Brings every piece of the dungeon's music, and the treasure's, up to date.</summary>
    public async Task PrepareBgm()
    {
        uint[] ids = [.. viewModel.FindBgmIds(null), Constants.Sounds.BgmIds.explore_treasure];
        await Task.WhenAll(ids.Select(BgmMaster.GetRecordByBgmId)
            .OfType<BgmMaster.Record>()
            .Select(record => ExternalAsset.UpdateAsset(record.ResourcePath, null, CancellationToken.None)));
    }

    /// <summary>The next run starts with a battle of its own.</summary>
    public static void ResetBattleInstance()
    {
        ExploreFloorManager.ReleaseInstance();
        ExploreTweenController.ReleaseInstance();
        BattleSingletons.Release();
    }
}
